using Kestrova.Engine;

namespace Kestrova.Draw;

/// <summary>The result log of the running draw, oldest line first, and the slot's report file.</summary>
public partial class RecordManager
{
    private const int MaxBeforeTrim = 500;
    private const int TrimCount = 50;

    private readonly DataFolder data;
    private readonly ILog log;

    public List<ShowTextInfo> recordStrList;

    public RecordManager(DataFolder data, ILog log)
    {
        this.data = data;
        this.log = log;
        recordStrList = new List<ShowTextInfo>();
    }

    /// <summary>Appends a line; when the log holds more than 500 lines the oldest 50 go first.</summary>
    public void AddRecord(string str, int style)
    {
        if (recordStrList.Count > MaxBeforeTrim) recordStrList.RemoveRange(0, TrimCount);
        recordStrList.Add(new ShowTextInfo { showtext = str, style = style });
    }

    public void Reset() => recordStrList.Clear();

    /// <summary>The log list itself.</summary>
    public List<ShowTextInfo> GetRecordStr() => recordStrList;

    public int RecordSize() => recordStrList.Count;

    public void Init()
    {
    }

    public string FileKey() => "xxx";
}
