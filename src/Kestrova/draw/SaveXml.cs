using System.Globalization;
using System.Text;
using System.Xml;

namespace Kestrova.Draw;

/// <summary>Parsing and attribute helpers shared by the save-file readers and writers.</summary>
public static class SaveXml
{
    /// <summary>Parses a whole text; whitespace between elements is dropped, DTDs are refused.</summary>
    public static XmlDocument Parse(string text)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreWhitespace = true,
        };
        var doc = new XmlDocument { PreserveWhitespace = false, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        doc.Load(reader);
        return doc;
    }

    /// <summary>
    /// An attribute value as it may stand between double quotes. Text without ' " &amp; &lt; &gt;,
    /// line breaks and characters XML cannot hold comes out unchanged; each of the last is written as
    /// "-", so the file stays readable.
    /// </summary>
    public static string Escape(string? value)
    {
        if (string.IsNullOrEmpty(value)) return "";
        if (value.AsSpan().IndexOfAny("&<>\"\n\r\t") < 0 && IsXmlText(value)) return value;
        var sb = new StringBuilder(value.Length + 16);
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
            {
                sb.Append(c).Append(value[++i]);
                continue;
            }
            if (!IsXmlChar(c))
            {
                sb.Append('-');
                continue;
            }
            sb.Append(c switch
            {
                '&' => "&amp;",
                '<' => "&lt;",
                '>' => "&gt;",
                '"' => "&quot;",
                '\n' => "&#10;",
                '\r' => "&#13;",
                '\t' => "&#9;",
                _ => c.ToString(),
            });
        }
        return sb.ToString();
    }

    /// <summary>True when every character is one an XML 1.0 document can hold.</summary>
    private static bool IsXmlText(string value)
    {
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1])) i++;
            else if (!IsXmlChar(c)) return false;
        }
        return true;
    }

    /// <summary>A single UTF-16 unit XML 1.0 allows on its own (surrogates only come in pairs).</summary>
    private static bool IsXmlChar(char c) =>
        c is '\t' or '\n' or '\r' || (c >= '\u0020' && c <= '\uD7FF') || (c >= '\uE000' && c <= '\uFFFD');

    /// <summary>The child elements in document order; any other child node makes the content unreadable.</summary>
    public static IEnumerable<XmlElement> ChildElements(XmlNode parent)
    {
        foreach (XmlNode child in parent.ChildNodes)
        {
            if (child is not XmlElement elm)
                throw new FormatException($"<{parent.Name}> holds a {child.NodeType} node where elements are read");
            yield return elm;
        }
    }

    public static long ParseLong(string text) => long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static string Number(long v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Appends a list element, one item a line, followed by an LF; nothing at all when there are no items.
    /// </summary>
    public static void List<T>(StringBuilder text, string name, List<T> items, Action<T, StringBuilder> write)
    {
        if (items.Count == 0) return;
        text.Append('<').Append(name).Append('>');
        foreach (var item in items) write(item, text.Append('\n'));
        text.Append("\n</").Append(name).Append(">\n");
    }

    /// <summary>The text a writer appends to an empty buffer.</summary>
    public static string Text(Action<StringBuilder> write)
    {
        var text = new StringBuilder();
        write(text);
        return text.ToString();
    }
}
