using System.Security.Cryptography;
using System.Xml;
using Kestrova.App;

namespace Kestrova.Draw;

/// <summary>
/// The digested save files (slot file and progress file): the digest input, then an LF, the tail
/// with the MD5 of the digest input, an LF and "&lt;/vomtel&gt;". The last 59 characters are not digested.
/// </summary>
public static class DigestedFile
{
    public const string RootName = "vomtel";

    /// <summary>No save file the app writes comes near this size; a larger one is refused unread.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    public static string Digest(string text)
    {
        using var md5 = MD5.Create();
        return StrHadle.GetMD5Hash(md5, text);
    }

    public static string Tail(string digest) => string.Format("<tail  time=\"{0}\"/>", digest);

    /// <summary>The whole file text for a digest input that ends with an LF.</summary>
    public static string Compose(string digestInput) =>
        string.Format("{0}\n{1}\n</{2}>", digestInput, Tail(Digest(digestInput)), RootName);

    /// <summary>Reads a file and checks it; a file that cannot be read, or is too large, fails the check.</summary>
    public static FileCheck CheckFile(Kestrova.Engine.DataFolder data, string path)
    {
        try
        {
            if (TooLarge(data, path) is { } reason) return FileCheck.Failed(reason);
            return Check(data.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileCheck.Failed(e.Message);
        }
    }

    /// <summary>Why a file is too large to be read, or null when its size is fine.</summary>
    public static string? TooLarge(Kestrova.Engine.DataFolder data, string path)
    {
        long size = data.Length(path);
        return size > MaxFileBytes ? $"{size} bytes, more than {MaxFileBytes}" : null;
    }

    /// <summary>Checks a file's text: its digest input against the digest stored in the root's last child.</summary>
    public static FileCheck Check(string text)
    {
        int offset = CommonData.GetFileOffset();
        if (text.Length < offset) return FileCheck.Failed($"only {text.Length} characters");
        string computed = Digest(text.Substring(0, text.Length - offset));
        XmlDocument doc;
        try
        {
            doc = SaveXml.Parse(text);
        }
        catch (XmlException e)
        {
            return FileCheck.Failed("not well-formed XML: " + e.Message);
        }
        XmlElement? root = doc.DocumentElement;
        if (root == null || root.Name != RootName) return FileCheck.Failed("no <vomtel> root");
        if (root.LastChild is not XmlElement last || last.GetAttributeNode("time") is not XmlAttribute time)
            return FileCheck.Failed("no digest in the last element");
        if (!string.Equals(time.Value, computed, StringComparison.Ordinal))
            return FileCheck.Failed("digest differs");
        return new FileCheck(root, time.Value, "");
    }
}
