namespace Kestrova.Desktop;

/// <summary>The lock file cannot be opened at all: the data folder cannot be written, or the lock's name is taken by a folder.</summary>
public sealed class DataFolderUnwritableException : Exception
{
    public DataFolderUnwritableException(string message, Exception inner) : base(message, inner)
    {
    }
}

/// <summary>
/// Keeps a data folder to one running app: a lock file held open, shared with no one, for as long as
/// the app runs. The system lets it go when the process ends, however it ends.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "kestrova.lock";

    // what the system says when another open file holds the lock (EWOULDBLOCK)
    private static readonly int HeldErrno = OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 35 : 11;

    private readonly FileStream _file;

    private InstanceLock(FileStream file) => _file = file;

    /// <summary>The lock on the folder, or null when another process holds it.</summary>
    /// <exception cref="DataFolderUnwritableException">The lock file cannot be opened or made; the message says why.</exception>
    public static InstanceLock? TryAcquire(string folder, Func<string, FileStream>? open = null)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            return new InstanceLock((open ?? OpenShared)(path));
        }
        catch (IOException e) when (e.HResult == HeldErrno)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string why = Directory.Exists(path) ? $"{path} is a folder, not a file" : e.Message.TrimEnd().TrimEnd('.');
            throw new DataFolderUnwritableException($"The data folder {folder} cannot be written: {why}.", e);
        }
    }

    private static FileStream OpenShared(string path) => new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    public void Dispose() => _file.Dispose();
}
