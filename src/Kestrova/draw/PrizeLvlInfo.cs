/*
 * Keeps one level's prizes in a list whose order decides which prize a drawn number reaches. Save
 * nests the prize elements inside the level's, and Open rebuilds the list from them; won units are
 * not written, so loaded prizes start with none won. Open leaves IsNull alone, so the caller sets
 * it.
 */
using System.Text;
using System.Xml;
using Kestrova.App;

namespace Kestrova.Draw;

/// <summary>A prize level: its name and its prizes in order.</summary>
public class PrizeLvlInfo : CellDataInfo
{
    public List<PrizeInfo> prizeinfolist = new();

    public string? Name { get; set; }

    /// <summary>True for the placeholder cell that adds a level, and for a level left without a valid prize.</summary>
    public bool IsNull { get; set; }

    /// <summary>
    /// Summed afresh on each call: quantities 3 and 5 with one unit won give totalnum 8, hasnum 1.
    /// </summary>
    public NumberInfo GetNumberInfo()
    {
        var info = new NumberInfo();
        foreach (var prize in prizeinfolist)
        {
            info.totalnum += prize.Number;
            info.hasnum += prize.HasGetNum;
        }
        return info;
    }

    public void AddPrizeInfo(PrizeInfo prize) => prizeinfolist.Add(prize);

    public void RemovePrizeInfo(PrizeInfo prize)
    {
        // Matches by reference, so a different prize with the same name and quantity stays.
        int at = prizeinfolist.FindIndex(p => ReferenceEquals(p, prize));
        if (at >= 0) prizeinfolist.RemoveAt(at);
    }

    public void GetPrizeInfoList(List<CellDataInfo> rows) => rows.AddRange(prizeinfolist);

    public void TiHuanPrizeInfoList(List<PrizeInfo> prizes)
    {
        // Copied first because the argument may be prizeinfolist itself, which Clear would empty.
        var copy = prizes.ToList();
        prizeinfolist.Clear();
        prizeinfolist.AddRange(copy);
    }

    public void ChongXinKaiShi()
    {
        foreach (var prize in prizeinfolist) prize.ChongXinKaiShi();
    }

    public void SetDefaultValue()
    {
        Name = "";
        IsNull = true;
    }

    public static PrizeLvlInfo CreateNullPrizeLvl() => new() { Name = "", IsNull = true };

    public string FileKey() => "prizelvlinfo";

    public string Save() => SaveXml.Text(Save);

    /// <summary>Appends the level element, its prizes inside, to <paramref name="text"/>.</summary>
    public void Save(StringBuilder text)
    {
        text.Append('<').Append(FileKey());
        if (!string.IsNullOrEmpty(Name)) text.Append(" name=\"").Append(SaveXml.Escape(Name)).Append("\" ");
        text.Append(">\n");
        SaveXml.List(text, "prizes", prizeinfolist, (prize, t) => prize.Save(t));
        text.Append("</").Append(FileKey()).Append('>');
    }

    public void Open(XmlElement dateElm)
    {
        foreach (XmlAttribute attr in dateElm.Attributes)
        {
            if (attr.Name == "name") Name = attr.Value;
        }
        // Cleared before the check, since Save writes no prizes element for an empty list.
        prizeinfolist.Clear();
        if (dateElm["prizes"] is not XmlElement prizes) return;
        foreach (var child in SaveXml.ChildElements(prizes))
        {
            var prize = new PrizeInfo();
            prize.SetDefaultValue();
            // SetDefaultValue marks a placeholder; left so, IsOk would reject the loaded prize.
            prize.IsNull = false;
            prize.Open(child);
            prizeinfolist.Add(prize);
        }
    }
}
