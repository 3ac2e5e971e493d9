using Kestrova.Engine;

namespace Kestrova.Draw;

/// <summary>
/// Writes a file through its temp file: the temp file is written whole and synced, renamed over the
/// target in one step, and the folder synced, so the target is always either the old file or the new one.
/// </summary>
public static class TempThenReplace
{
    /// <summary>
    /// Writes the text; false (logged once) when anything in the file system refused it: the temp file
    /// is then removed and the target untouched. <paramref name="beforeCommit"/> runs once the temp file
    /// is complete, just before it replaces the target; it returns false to stop the write there.
    /// </summary>
    public static bool Write(DataFolder data, ILog log, string temp, string target, string text, Func<bool>? beforeCommit = null) =>
        Write(data, log, temp, target, () => WriteTemp(data, temp, text), beforeCommit, "写入文件失败");

    /// <summary>
    /// Copies a file byte for byte to the target the same way; false when the source could not be read or
    /// the copy written, logged as <paramref name="failure"/> with the target.
    /// </summary>
    public static bool Copy(DataFolder data, ILog log, string source, string temp, string target, string failure) =>
        Write(data, log, temp, target, () => data.WriteAllBytes(temp, data.ReadAllBytes(source)), null, failure);

    private static bool Write(DataFolder data, ILog log, string temp, string target, Action writeTemp, Func<bool>? beforeCommit, string failure)
    {
        try
        {
            writeTemp();
            if (beforeCommit != null && !beforeCommit())
            {
                DropTemp(data, log, temp);
                return false;
            }
            Commit(data, temp, target);
            return true;
        }
        catch (Exception e)
        {
            // a full disk, a size limit, a missing folder: whatever the file system says, the write failed
            DropTemp(data, log, temp);
            log.Error(string.Format("{0} {1}: {2}", failure, target, e.Message));
            return false;
        }
    }

    /// <summary>First step: the whole text into the temp file, synced to the disk.</summary>
    public static void WriteTemp(DataFolder data, string temp, string text) => data.WriteAllText(temp, text);

    /// <summary>Second step: the temp file takes the target's place.</summary>
    public static void Commit(DataFolder data, string temp, string target) => data.Replace(temp, target);

    private static void DropTemp(DataFolder data, ILog log, string temp)
    {
        try
        {
            data.Delete(temp);
        }
        catch (Exception e)
        {
            log.Error(string.Format("临时文件无法删除 {0}: {1}", temp, e.Message));
        }
    }
}
