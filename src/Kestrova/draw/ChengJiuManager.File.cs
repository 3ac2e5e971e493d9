/*
 * Reads and writes the progress record as a digested XML file. Saving builds the opening root tag
 * and the counters as text, then DigestedFile.Compose adds the digest tail and the closing root
 * tag. Opening checks the digest first and only then copies attributes and counters into the
 * record. Open adds to curprocesslist without clearing it, so the list must not yet hold a type
 * that the file contains.
 */
using System.Text;
using System.Xml;
using Kestrova.App;

namespace Kestrova.Draw;

public partial class ChengJiuManager
{
    /// <summary>Reads the progress file: 0 read, -1 no file, -2 check failed or content unreadable.</summary>
    public int Open()
    {
        string path = GameDataManager.GetAchievePath(data);
        if (!data.Exists(path))
        {
            log.Info("未监测到成就数据");
            return -1;
        }
        FileCheck check = DigestedFile.CheckFile(data, path);
        if (!check.Ok)
        {
            log.Info("成就被修改过");
            log.Info("成就文件未通过检查: " + check.Reason);
            return -2;
        }
        log.Info("成就合法 code = " + check.Stored);
        try
        {
            // Values are stored as they are read, so a failure midway returns -2 with the day
            // stamp, unlock index or some counters already changed.
            ReadRoot(check.Root!);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            log.Error("成就内容无法读取: " + e.Message);
            return -2;
        }
        return 0;
    }

    /// <summary>Writes the progress file; always "".</summary>
    public string Save()
    {
        TrySave();
        return "";
    }

    /// <summary>Writes the progress file through its temp file; false (logged) when the write failed.</summary>
    public bool TrySave()
    {
        var input = new StringBuilder();
        SaveFileHeader(input);
        // The added LF belongs to the digest input, which Compose expects to end with one.
        string text = DigestedFile.Compose(input.Append('\n').ToString());
        return TempThenReplace.Write(data, log, GameDataManager.GetAchievePath_beiFen(data), GameDataManager.GetAchievePath(data), text);
    }

    private void SaveFileHeader(StringBuilder text)
    {
        text.Append('<').Append(FileKey());
        text.Append(" 官方QQ群=\"").Append(CommonData.GetQQString()).Append("\" 郑重声明=\"为了避免存档失效，请勿随意修改存档\" ");
        // A stamp of 0 is left out; ReadRoot then leaves TodayDate as it was, which is 0 in a new
        // record.
        if (TodayDate != 0) text.Append("todaydate=\"").Append(SaveXml.Number(TodayDate)).Append("\" ");
        text.Append("unlockindex=\"").Append(SaveXml.Number(UnlockIndex)).Append("\" ");
        text.Append(">\n");
        if (curprocesslist.Count > 0)
        {
            text.Append("<processlist>");
            foreach (var entry in curprocesslist)
                text.Append("\n<p id=\"").Append(SaveXml.Number((int)entry.Key)).Append("\" v=\"").Append(SaveXml.Number((int)entry.Value.GetShowValue())).Append("\"/>");
            text.Append("\n</processlist>\n");
        }
    }

    private void ReadRoot(XmlElement root)
    {
        foreach (XmlAttribute attr in root.Attributes)
        {
            if (attr.Name == "todaydate") TodayDate = SaveXml.ParseInt(attr.Value);
            else if (attr.Name == "unlockindex") UnlockIndex = SaveXml.ParseInt(attr.Value);
        }
        foreach (var child in SaveXml.ChildElements(root))
        {
            if (child.Name != "processlist")
            {
                // The digest tail is also a child of the root, so a file written by TrySave logs
                // it here on reading.
                log.Info("other node :" + child.Name);
                continue;
            }
            foreach (var p in SaveXml.ChildElements(child))
            {
                var key = (ChengJiuType)SaveXml.ParseInt(p.GetAttribute("id"));
                var counter = new TempData(true);
                counter.SetValue(SaveXml.ParseInt(p.GetAttribute("v")));
                // Add throws ArgumentException on a repeated id, which Open turns into -2.
                // TempData is a struct and the list keeps a copy, so the value is set beforehand.
                curprocesslist.Add(key, counter);
            }
        }
    }
}
