using Kestrova.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Kestrova.Desktop;

/// <summary>Sprite textures by file, loaded on first use with premultiplied alpha.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly ILog _log;
    private readonly Dictionary<string, Texture2D?> _textures = new();

    public TextureCache(GraphicsDevice device, ILog log)
    {
        _device = device;
        _log = log;
    }

    /// <summary>The sprite's texture, or null when its file cannot be read (logged once).</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite.FilePath, out var texture)) return texture;
        try
        {
            texture = Texture2D.FromFile(_device, sprite.FilePath, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            _log.Error($"sprite {sprite.Path} not drawn: {e.Message}");
            texture = null;
        }
        _textures[sprite.FilePath] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) t?.Dispose();
        _textures.Clear();
    }
}
