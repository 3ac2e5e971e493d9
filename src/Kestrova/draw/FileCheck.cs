using System.Xml;

namespace Kestrova.Draw;

/// <summary>The outcome of checking a digested file: its root and stored digest, or why it failed.</summary>
public sealed record FileCheck(XmlElement? Root, string Stored, string Reason)
{
    public bool Ok => Root != null;

    public static FileCheck Failed(string reason) => new(null, "", reason);
}
