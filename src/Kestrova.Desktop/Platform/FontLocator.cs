using System.Diagnostics;
using Kestrova.Engine;

namespace Kestrova.Desktop;

/// <summary>The app cannot draw text: no usable Chinese font. The message says what to install.</summary>
public sealed class FontNotFoundException : Exception
{
    public FontNotFoundException(string message) : base(message)
    {
    }
}

/// <summary>
/// Finds the fonts to draw with: a Chinese font from a path setting or through fontconfig,
/// a Latin font chained behind it for the characters it lacks, and later, for a character neither has,
/// fontconfig's face for that character.
/// </summary>
public sealed class FontLocator
{
    /// <summary>The Debian package that brings the Chinese font the app is made for.</summary>
    public const string ChineseFontPackage = "fonts-wqy-microhei";

    public const string ChinesePattern = "sans-serif:lang=zh-cn";
    public const string LatinPattern = "sans-serif:lang=en";

    /// <summary>The pattern for a face with outlines (what the rasteriser draws) that holds a character, in hex.</summary>
    public static string CharacterPattern(int codepoint) => $"sans-serif:charset={codepoint:x}:outline=True:color=False";

    /// <summary>A character every Chinese font has.</summary>
    private const int ChineseProbe = 0x4E2D; // 中

    private static readonly string[] KnownChineseFonts =
    {
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
    };

    private readonly Func<string, string?> _match;
    private readonly IReadOnlyList<string> _knownFonts;
    private readonly List<string> _notes = new();
    private readonly Dictionary<(string Path, int Index), FontFace?> _tried = new();

    /// <param name="match">Answers a fontconfig pattern with "file:index", or null when nothing matches.</param>
    /// <param name="knownFonts">Files tried when the match gives no Chinese font.</param>
    public FontLocator(Func<string, string?> match, IReadOnlyList<string>? knownFonts = null)
    {
        _match = match;
        _knownFonts = knownFonts ?? KnownChineseFonts;
    }

    /// <summary>What the last search passed over and why (an unreadable match, a missing Latin font), for the log.</summary>
    public IReadOnlyList<string> Notes => _notes;

    /// <summary>A locator that asks the system's fontconfig.</summary>
    public static FontLocator ForSystem() => new(FontConfig.Match);

    /// <summary>A locator that asks fontconfig through a cache of its answers.</summary>
    public static FontLocator ForSystem(FontMatchCache cache) => new(cache.Match);

    /// <summary>The font setting: the --font flag when given, else the environment variable KESTROVA_FONT.</summary>
    public static string? Setting(string? flag) =>
        !string.IsNullOrEmpty(flag) ? flag : Environment.GetEnvironmentVariable("KESTROVA_FONT") is { Length: > 0 } env ? env : null;

    /// <summary>
    /// The fonts to use. A path setting ("file" or "file:index" for a face of a collection) names the Chinese font;
    /// without one, fontconfig's match for Chinese is taken, or a well-known file.
    /// </summary>
    /// <exception cref="FontNotFoundException">No Chinese font could be read.</exception>
    public FontSet Locate(string? pathSetting)
    {
        _notes.Clear();
        var primary = string.IsNullOrEmpty(pathSetting) ? FindChinese() : FromSetting(pathSetting);
        var faces = new List<FontFace> { primary };
        if (ParseMatch(_match(LatinPattern)) is not { } latin)
            _notes.Add($"no Latin font matched {LatinPattern}; a character the Chinese font lacks comes from fontconfig's face for it, or shows as a box");
        else if (latin.Path != primary.SourcePath || latin.Index != primary.Index)
        {
            if (TryLoad(latin.Path, latin.Index, out var face, out string? error)) faces.Add(face);
            else _notes.Add($"Latin font {latin.Path}:{latin.Index} unreadable: {error}");
        }
        return new FontSet(faces, FaceFor);
    }

    /// <summary>fontconfig's face for a character none of the set's faces has, when it has the character and can be drawn.</summary>
    private FontFace? FaceFor(int codepoint)
    {
        if (ParseMatch(_match(CharacterPattern(codepoint))) is not { } match) return null;
        if (!_tried.TryGetValue(match, out var face))
        {
            face = TryLoad(match.Path, match.Index, out var loaded, out _) ? loaded : null;
            _tried[match] = face;
        }
        // a colour-bitmap font has no outlines, and the rasteriser cannot open it
        return face != null && FontFile.HasGlyph(face.Data, codepoint) ? face : null;
    }

    private FontFace FromSetting(string setting)
    {
        var (path, index) = SplitSetting(setting);
        if (Directory.Exists(path))
            throw new FontNotFoundException($"The font set by --font or KESTROVA_FONT is a folder, not a font file: {path}. {InstallHint}.");
        if (!TryLoad(path, index, out var face, out string? error))
            throw new FontNotFoundException($"The font set by --font or KESTROVA_FONT cannot be read: {path}: {Sentence(error)} {InstallHint}.");
        if (!FontFile.HasGlyph(face.Data, ChineseProbe))
            throw new FontNotFoundException($"The font set by --font or KESTROVA_FONT has no Chinese characters: {face}. {InstallHint}.");
        return face;
    }

    private FontFace FindChinese()
    {
        var candidates = new List<(string Path, int Index)>();
        if (ParseMatch(_match(ChinesePattern)) is { } matched) candidates.Add(matched);
        else _notes.Add($"fontconfig matched nothing for {ChinesePattern} (is fc-match installed?)");
        candidates.AddRange(_knownFonts.Select(p => (p, 0)));
        foreach (var (path, index) in candidates)
        {
            if (!File.Exists(path)) continue;
            if (!TryLoad(path, index, out var face, out string? error)) _notes.Add($"font {path}:{index} unreadable: {error}");
            else if (!FontFile.HasGlyph(face.Data, ChineseProbe)) _notes.Add($"font {face} has no Chinese characters");
            else return face;
        }
        throw new FontNotFoundException(
            $"No Chinese font was found. Install one with: sudo apt-get install {ChineseFontPackage} " +
            "(or name a font file with --font PATH or KESTROVA_FONT)." + (_notes.Count > 0 ? " Passed over: " + string.Join("; ", _notes) : ""));
    }

    private static string InstallHint =>
        $"Name a Chinese font, or leave the setting out to use the system's (sudo apt-get install {ChineseFontPackage})";

    /// <summary>A message as one sentence ending in a single full stop.</summary>
    private static string Sentence(string? message) => (message ?? "unknown error").TrimEnd().TrimEnd('.') + ".";

    /// <summary>"file:index" splits at the last colon when what follows is a number and the whole is no file.</summary>
    public static (string Path, int Index) SplitSetting(string setting)
    {
        int colon = setting.LastIndexOf(':');
        if (colon > 0 && !File.Exists(setting) && int.TryParse(setting[(colon + 1)..], out int index) && index >= 0)
            return (setting[..colon], index);
        return (setting, 0);
    }

    /// <summary>fontconfig's "file:index" answer, or null when it is blank.</summary>
    internal static (string Path, int Index)? ParseMatch(string? answer)
    {
        if (string.IsNullOrWhiteSpace(answer)) return null;
        answer = answer.Trim();
        int colon = answer.LastIndexOf(':');
        if (colon > 0 && int.TryParse(answer[(colon + 1)..], out int index)) return (answer[..colon], index);
        return (answer, 0);
    }

    private static bool TryLoad(string path, int index, out FontFace face, out string? error)
    {
        face = null!;
        try
        {
            face = new FontFace(path, index, FontFile.ExtractFace(path, index));
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or OverflowException)
        {
            error = e.Message;
            return false;
        }
    }
}

/// <summary>Asks fontconfig's fc-match for the best font of a pattern.</summary>
public static class FontConfig
{
    /// <summary>"file:index" of the best match, or null when fc-match is missing or fails.</summary>
    public static string? Match(string pattern)
    {
        var info = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add("-f");
        info.ArgumentList.Add("%{file}:%{index}");
        info.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(info);
            if (process == null) return null;
            var stderr = process.StandardError.ReadToEndAsync();
            string output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(10_000))
            {
                process.Kill();
                return null;
            }
            _ = stderr.Result;
            return process.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // fontconfig is not installed: the locator notes it and falls back to known files
            return null;
        }
    }
}
