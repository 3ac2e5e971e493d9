using Kestrova.Engine;

namespace Kestrova.Draw;

/// <summary>
/// Writes a file through its temp file: the temp file is written whole and flushed, then renamed over
/// the target in one step, so the target is always either the old file or the new one.
/// </summary>
public static class TempThenReplace
{
    /// <summary>
    /// Writes the text; false (logged) when the disk refused it, the target then being untouched.
    /// <paramref name="beforeCommit"/> runs once the temp file is complete, just before it replaces the target.
    /// </summary>
    public static bool Write(DataFolder data, ILog log, string temp, string target, string text, Action? beforeCommit = null)
    {
        try
        {
            WriteTemp(data, temp, text);
            beforeCommit?.Invoke();
            Commit(data, temp, target);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error(string.Format("写入文件失败 {0}: {1}", target, e.Message));
            DropTemp(data, log, temp);
            return false;
        }
    }

    /// <summary>First step: the whole text into the temp file, flushed to the disk.</summary>
    public static void WriteTemp(DataFolder data, string temp, string text) => data.WriteAllText(temp, text);

    /// <summary>Second step: the temp file takes the target's place.</summary>
    public static void Commit(DataFolder data, string temp, string target) => data.Replace(temp, target);

    private static void DropTemp(DataFolder data, ILog log, string temp)
    {
        try
        {
            data.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error(string.Format("临时文件无法删除 {0}: {1}", temp, e.Message));
        }
    }
}
