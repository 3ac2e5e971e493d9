using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.Draw;

/// <summary>
/// The data component: owns the draw, the result log and the progress record for the whole run,
/// and reads, writes, lists and deletes the slot files.
/// </summary>
public sealed partial class GameDataManager : Component
{
    private readonly DataFolder data;
    private readonly ILog log;

    private readonly RecordManager recordM;
    private readonly ChengJiuManager chengjiuM;
    private readonly PrizeDrawInfo targetprizedrawinfo;

    /// <summary>The slot whose file was rejected when it was opened; it is kept aside before the first save over it.</summary>
    private int? rejectedIndex;

    public GameDataManager(EngineServices services)
    {
        data = services.Data;
        log = services.Log;
        recordM = new RecordManager(data, log);
        chengjiuM = new ChengJiuManager(data, log);
        targetprizedrawinfo = new PrizeDrawInfo(services.Random, services.Clock, log);
    }

    public RecordManager RecordM => recordM;

    public ChengJiuManager ChengJiuM => chengjiuM;

    /// <summary>The open save slot; set only by <see cref="OpenFile"/>.</summary>
    public int CurFileIndex { get; set; }

    public PrizeDrawInfo GetPrizeDrawInfo() => targetprizedrawinfo;

    public void Init() => targetprizedrawinfo.SetDefaultInfo();

    public void NewGame() => targetprizedrawinfo.SetDefaultInfo();

    /// <summary>Writes the slot file, then the progress file; true when both were written.</summary>
    public bool SaveAllData(int index)
    {
        bool slot = SaveFile(index);
        bool progress = chengjiuM.TrySave();
        return slot && progress;
    }

    public void DelFile() => DelFilebyIndex(CurFileIndex);

    /// <summary>Appends one row per slot, from 0 to <paramref name="unlockindex"/>.</summary>
    public void OpenAllFileHeader(List<CellDataInfo> datelist, int unlockindex)
    {
        for (int i = 0; i <= unlockindex; i++)
        {
            var row = new UI.FileCellInfo { IndexNum = i, isUnLock = true };
            string path = GetFilePath(data, i);
            if (data.Exists(path))
            {
                row.isNull = false;
                row.filetimeDate = data.GetLastWriteTime(path);
                row.filetime = row.filetimeDate.ToString();
            }
            else
            {
                row.isNull = true;
            }
            datelist.Add(row);
        }
    }

    /// <summary>Deletes the slot file and the report file of a slot; temp files stay. A refused delete is logged.</summary>
    public void DelFilebyIndex(int index)
    {
        DeleteIfPresent(GetFilePath(data, index));
        DeleteIfPresent(GetResportPath(data, index));
    }

    private void DeleteIfPresent(string path)
    {
        try
        {
            if (data.Exists(path)) data.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error(string.Format("删除文件失败 {0}: {1}", path, e.Message));
        }
    }
}
