namespace Kestrova.Desktop;

/// <summary>
/// Keeps a data folder to one running app: a lock file held open, shared with no one, for as long as
/// the app runs. The system lets it go when the process ends, however it ends.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "kestrova.lock";

    private readonly FileStream _file;

    private InstanceLock(FileStream file) => _file = file;

    /// <summary>The lock on the folder, or null when another process holds it.</summary>
    public static InstanceLock? TryAcquire(string folder)
    {
        try
        {
            return new InstanceLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(Path.Combine(folder, FileName)))
        {
            // the file is there and cannot be shared: another instance holds it
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
