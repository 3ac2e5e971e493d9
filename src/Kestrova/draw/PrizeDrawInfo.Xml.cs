using System.Xml;

namespace Kestrova.Draw;

public partial class PrizeDrawInfo
{
    public string FileKey() => "prizedrawinfo";

    /// <summary>The draw element: tickets, levels, prizes and quantities; nothing of the running draw.</summary>
    public string Save()
    {
        string text = "<" + FileKey();
        long total = GetTotalSize();
        if (total > 0) text += string.Format(" totalsize=\"{0}\" ", SaveXml.Number(total));
        text += ">\n";
        if (prizelvllist.Count > 0)
        {
            text += "<prizelvllist>";
            foreach (var level in prizelvllist) text += "\n" + level.Save();
            text += "\n</prizelvllist>\n";
        }
        return text + "</" + FileKey() + ">";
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
