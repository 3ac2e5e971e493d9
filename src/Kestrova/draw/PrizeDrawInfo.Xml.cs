using System.Text;
using System.Xml;

namespace Kestrova.Draw;

public partial class PrizeDrawInfo
{
    public string FileKey() => "prizedrawinfo";

    /// <summary>The draw element: tickets, levels, prizes and quantities; nothing of the running draw.</summary>
    public string Save() => SaveXml.Text(Save);

    /// <summary>Appends the draw element, its levels inside, to <paramref name="text"/>.</summary>
    public void Save(StringBuilder text)
    {
        text.Append('<').Append(FileKey());
        long total = GetTotalSize();
        if (total > 0) text.Append(" totalsize=\"").Append(SaveXml.Number(total)).Append("\" ");
        text.Append(">\n");
        SaveXml.List(text, "prizelvllist", prizelvllist, (level, t) => level.Save(t));
        text.Append("</").Append(FileKey()).Append('>');
    }

    /// <summary>Reads a draw element; a bad number or a non-element child throws <see cref="FormatException"/> or <see cref="OverflowException"/>.</summary>
    public void Open(XmlElement dateElm)
    {
        foreach (XmlAttribute attr in dateElm.Attributes)
        {
            if (attr.Name == "totalsize") SetTotalSize(SaveXml.ParseLong(attr.Value));
        }
        prizelvllist.Clear();
        if (dateElm["prizelvllist"] is not XmlElement levels) return;
        foreach (var child in SaveXml.ChildElements(levels))
        {
            var level = new PrizeLvlInfo();
            level.SetDefaultValue();
            level.IsNull = false;
            level.Open(child);
            prizelvllist.Add(level);
        }
    }
}
