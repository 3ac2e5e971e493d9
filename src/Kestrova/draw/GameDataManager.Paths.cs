using Kestrova.Engine;

namespace Kestrova.Draw;

public sealed partial class GameDataManager
{
    /// <summary>Slot file of a slot.</summary>
    public static string GetFilePath(DataFolder data, int index) => HandlePath(data, string.Format("/vindral_{0}.xml", index));

    /// <summary>Temp file of a slot file.</summary>
    public static string GetFilePath_Beifen(DataFolder data, int index) => HandlePath(data, string.Format("/vindral_temp_{0}.xml", index));

    /// <summary>Where a slot file that failed its check is kept before the slot is saved over it.</summary>
    public static string GetFilePath_Damaged(DataFolder data, int index) => HandlePath(data, string.Format("/vindral_{0}_damaged.xml", index));

    /// <summary>Temp file of that kept copy.</summary>
    public static string GetFilePath_DamagedTemp(DataFolder data, int index) => HandlePath(data, string.Format("/vindral_{0}_damaged_temp.xml", index));

    /// <summary>Report file of a slot.</summary>
    public static string GetResportPath(DataFolder data, int index) => HandlePath(data, string.Format("/vindral_resport_{0}.xml", index));

    /// <summary>Temp file of a report file.</summary>
    public static string GetResportPath_beifen(DataFolder data, int index) => HandlePath(data, string.Format("/vindral_resport_temp_{0}.xml", index));

    /// <summary>The progress file.</summary>
    public static string GetAchievePath(DataFolder data) => HandlePath(data, "/vindral_achieve.xml");

    /// <summary>Temp file of the progress file.</summary>
    public static string GetAchievePath_beiFen(DataFolder data) => HandlePath(data, "/vindral_achieve_temp.xml");

    private static string HandlePath(DataFolder data, string filename) => string.Format("{0}{1}", data.Path, filename);
}
