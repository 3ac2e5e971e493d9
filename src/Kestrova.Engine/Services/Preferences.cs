using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrova.Engine;

/// <summary>
/// Persistent key-value preferences of integers and strings, kept in one JSON file.
/// Every change is written at once, through a temp file renamed over the old one.
/// </summary>
public sealed partial class Preferences
{
    private readonly string _path;
    private readonly ILog _log;
    private readonly IFileSystem _files;
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, string> _strings = new();

    /// <summary>
    /// The property names are the file's JSON names: after renaming one, existing files would load
    /// that table as empty, because the serializer skips unknown names.
    /// </summary>
    private sealed class Stored
    {
        public Dictionary<string, int> Ints { get; set; } = new();
        public Dictionary<string, string> Strings { get; set; } = new();
    }

    // generated at build time: no reflection (nor the IL emitter) at start
    [JsonSerializable(typeof(Stored))]
    private sealed partial class StoredJson : JsonSerializerContext;

    public Preferences(string path, ILog log, IFileSystem? files = null)
    {
        _path = path;
        _log = log;
        _files = files ?? DiskFileSystem.Instance;
        Load();
    }

    /// <summary>A preferences file is a few hundred bytes; a larger one than this is refused unread.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>Where a file that could not be read is kept.</summary>
    public string DamagedPath => _path + ".damaged";

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out int v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out string? v) ? v : defaultValue;

    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        // A key set before as a string loses that value, so a set leaves it in one table.
        _strings.Remove(key);
        _ints[key] = value;
        Save();
    }

    public void SetString(string key, string value)
    {
        _ints.Remove(key);
        _strings[key] = value;
        Save();
    }

    private void Load()
    {
        try
        {
            if (!_files.FileExists(_path)) return;
            long size = _files.Length(_path);
            if (size > MaxFileBytes) throw new InvalidDataException($"{size} bytes, more than {MaxFileBytes}");
            var stored = JsonSerializer.Deserialize(_files.ReadAllBytes(_path), StoredJson.Default.Stored)
                ?? throw new JsonException("the file holds null");
            if (stored.Ints == null || stored.Strings == null) throw new JsonException("a table of the file is null");
            foreach (var (k, v) in stored.Ints) _ints[k] = v;
            foreach (var (k, v) in stored.Strings) _strings[k] = v ?? throw new JsonException($"the value of \"{k}\" is null");
        }
        catch (Exception e)
        {
            _ints.Clear();
            _strings.Clear();
            _log.Error($"preferences unreadable, starting from defaults: {e.Message}");
            KeepAside();
        }
    }

    // the unreadable file goes aside, so the next start does not trip over it and nothing is destroyed
    private void KeepAside()
    {
        try
        {
            if (!_files.FileExists(_path)) return;
            _files.Move(_path, DamagedPath);
            _log.Info($"unreadable preferences kept as {DamagedPath}");
        }
        catch (Exception e)
        {
            _log.Error($"unreadable preferences not kept aside: {e.Message}");
        }
    }

    private void Save()
    {
        string temp = _path + ".tmp";
        try
        {
            string folder = Path.GetDirectoryName(_path)!;
            Directory.CreateDirectory(folder);
            string json = JsonSerializer.Serialize(new Stored { Ints = _ints, Strings = _strings }, StoredJson.Default.Stored);
            _files.WriteDurably(temp, System.Text.Encoding.UTF8.GetBytes(json));
            _files.Move(temp, _path);
            _files.FlushFolder(folder);
        }
        catch (Exception e)
        {
            _log.Error($"preferences not saved: {e.Message}");
            DropTemp(temp);
        }
    }

    private void DropTemp(string temp)
    {
        try
        {
            _files.Delete(temp);
        }
        catch (Exception e)
        {
            _log.Error($"preferences temp file not removed: {e.Message}");
        }
    }
}
