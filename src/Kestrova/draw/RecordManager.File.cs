using System.Text;
using System.Xml;
using Kestrova.App;

namespace Kestrova.Draw;

public partial class RecordManager
{
    /// <summary>Appends the lines of the slot's report file, when there is one. An unreadable file adds nothing and is logged.</summary>
    public void Open(int index)
    {
        string path = GameDataManager.GetResportPath(data, index);
        if (!data.Exists(path)) return;
        try
        {
            // Thrown as IOException so that an oversized file ends in the same catch and log line
            // as one that cannot be read.
            if (DigestedFile.TooLarge(data, path) is { } reason) throw new IOException(reason);
            // The whole file is parsed before anything is added, so a bad line near the end leaves
            // recordStrList untouched.
            var lines = ReadReport(data.ReadAllText(path));
            recordStrList.AddRange(lines);
        }
        catch (Exception e) when (e is XmlException or FormatException or OverflowException or IOException or UnauthorizedAccessException)
        {
            log.Error(string.Format("记录文件无法读取 {0}: {1}", path, e.Message));
        }
    }

    /// <summary>Writes the whole log to the slot's report file through its temp file; false when the write failed.</summary>
    public bool Save(int index)
    {
        return TempThenReplace.Write(data, log, GameDataManager.GetResportPath_beifen(data, index), GameDataManager.GetResportPath(data, index), ReportText());
    }

    /// <summary>The report file's text: the header, one element per line of the log, the empty tail.</summary>
    private string ReportText()
    {
        var text = new StringBuilder();
        text.Append("<vomtel 官方QQ群=\"").Append(CommonData.GetQQString()).Append("\" 郑重声明=\"为了避免文件失效，请勿随意修改\">\n");
        text.Append("<recordlist>");
        foreach (var line in recordStrList)
            text.Append("\n<r t=\"").Append(SaveXml.Number(line.style)).Append("\" s=\"").Append(SaveXml.Escape(line.showtext)).Append("\"/>");
        text.Append("\n</recordlist>");
        text.Append("\n<tail/></vomtel>");
        return text.ToString();
    }

    private static List<ShowTextInfo> ReadReport(string text)
    {
        var doc = SaveXml.Parse(text);
        if (doc["vomtel"] is not XmlElement root) throw new FormatException("no <vomtel> root");
        if (root["recordlist"] is not XmlElement list) throw new FormatException("no <recordlist>");
        var lines = new List<ShowTextInfo>();
        foreach (var r in SaveXml.ChildElements(list))
        {
            // A missing t rejects the whole report, while a missing s just gives an empty text, as
            // GetAttribute returns "" for an absent attribute.
            var t = r.GetAttributeNode("t") ?? throw new FormatException("a line without \"t\"");
            lines.Add(new ShowTextInfo { style = SaveXml.ParseInt(t.Value), showtext = r.GetAttribute("s") });
        }
        return lines;
    }
}
