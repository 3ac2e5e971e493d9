using System.Text;
using System.Xml;
using Kestrova.App;

namespace Kestrova.Draw;

/// <summary>A prize: its name, its quantity and the units of it won in this run.</summary>
public class PrizeInfo : CellDataInfo
{
    public string? Name { get; set; }

    /// <summary>Quantity (units) of the prize.</summary>
    public long Number { get; set; }

    /// <summary>Units already won in the current run; never saved.</summary>
    public long HasGetNum { get; set; }

    /// <summary>True for the placeholder row that adds a prize.</summary>
    public bool IsNull { get; set; }

    /// <summary>Units still to be won; negative when the quantity fell below the units won.</summary>
    public long Stock => Number - HasGetNum;

    public void SetDefaultValue()
    {
        Number = -1;
        Name = "";
        IsNull = true;
    }

    public static PrizeInfo CreateNullPrizeInfo()
    {
        var info = new PrizeInfo();
        info.SetDefaultValue();
        return info;
    }

    public void ChongXinKaiShi() => HasGetNum = 0;

    public bool IsOk() => Name != "" && Number >= 1 && !IsNull;

    public string FileKey() => "prize";

    public string Save() => SaveXml.Text(Save);

    /// <summary>Appends the prize element to <paramref name="text"/>.</summary>
    public void Save(StringBuilder text)
    {
        text.Append('<').Append(FileKey());
        if (!string.IsNullOrEmpty(Name)) text.Append(" name=\"").Append(SaveXml.Escape(Name)).Append("\" ");
        if (Number > 0) text.Append(" number=\"").Append(SaveXml.Number(Number)).Append("\" ");
        text.Append(">\n</").Append(FileKey()).Append('>');
    }

    public void Open(XmlElement dateElm)
    {
        foreach (XmlAttribute attr in dateElm.Attributes)
        {
            if (attr.Name == "name") Name = attr.Value;
            else if (attr.Name == "number") Number = SaveXml.ParseLong(attr.Value);
        }
    }
}
