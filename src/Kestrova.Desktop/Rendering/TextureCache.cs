using Kestrova.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Kestrova.Desktop;

/// <summary>Sprite textures by file, loaded on first use with premultiplied alpha.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly ILog _log;
    private readonly Dictionary<string, Texture2D?> _textures = new();
    private readonly HashSet<Texture2D> _opaque = new();
    private readonly RenderPreload? _preload;

    public TextureCache(GraphicsDevice device, ILog log, RenderPreload? preload = null)
    {
        _device = device;
        _log = log;
        _preload = preload;
    }

    /// <summary>The sprite's texture, or null when its file cannot be read (logged once).</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite.FilePath, out var texture)) return texture;
        try
        {
            var decoded = _preload?.Take(sprite.FilePath) ?? DecodedImage.Read(sprite.FilePath);
            texture = new Texture2D(_device, decoded.Width, decoded.Height);
            texture.SetData(decoded.Pixels);
            if (decoded.Opaque) _opaque.Add(texture);
        }
        catch (Exception e) when (DecodedImage.IsReadFailure(e))
        {
            _log.Error($"sprite {sprite.Path} not drawn: {e.Message}");
            texture = null;
        }
        _textures[sprite.FilePath] = texture;
        return texture;
    }

    /// <summary>The picture has no transparent or translucent pixel, so it can be drawn without blending.</summary>
    public bool IsOpaque(Texture2D texture) => _opaque.Contains(texture);

    /// <summary>RGBA bytes whose every alpha is full.</summary>
    public static bool AllOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) t?.Dispose();
        _textures.Clear();
        _opaque.Clear();
    }
}
