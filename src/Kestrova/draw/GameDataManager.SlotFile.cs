using System.Text;
using System.Xml;
using Kestrova.App;

namespace Kestrova.Draw;

public sealed partial class GameDataManager
{
    private string SaveFileHeader() => string.Format(
        "<vomtel 官方QQ群=\"{0}\" 郑重声明=\"为了避免存档失效，请勿随意修改存档\" version=\"{1}\"  gameinitseed=\"{2}\" >",
        CommonData.GetQQString(), CommonData.GetGameVersion(), 0);

    /// <summary>Writes the slot file of a slot; false (logged) when the write failed and the old file stayed.</summary>
    public bool SaveFile(int index)
    {
        string target = GetFilePath(data, index);
        log.Info("保存文件路径:" + target);
        var input = new StringBuilder(SaveFileHeader()).Append('\n');
        targetprizedrawinfo.Save(input);
        string text = DigestedFile.Compose(input.Append('\n').ToString());
        Func<bool>? keep = rejectedIndex == index ? () => KeepRejected(index) : null;
        return TempThenReplace.Write(data, log, GetFilePath_Beifen(data, index), target, text, keep);
    }

    /// <summary>Reads a slot file into the draw: 0 read, -1 no file, -2 check failed or content unreadable.</summary>
    public int OpenFile(int index)
    {
        CurFileIndex = index;
        rejectedIndex = null;
        string path = GetFilePath(data, index);
        if (!data.Exists(path))
        {
            log.Info("未监测到存档 开启新游戏");
            return -1;
        }
        FileCheck check = DigestedFile.CheckFile(data, path);
        if (!check.Ok)
        {
            log.Info("存档被修改过");
            log.Info("存档未通过检查: " + check.Reason);
            rejectedIndex = index;
            return -2;
        }
        log.Info("存档合法 code = " + check.Stored);
        targetprizedrawinfo.SetDefaultInfo();
        try
        {
            foreach (var child in SaveXml.ChildElements(check.Root!))
            {
                if (child.Name == targetprizedrawinfo.FileKey()) targetprizedrawinfo.Open(child);
                else log.Info("other node :" + child.Name);
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            log.Error("存档内容无法读取: " + e.Message);
            rejectedIndex = index;
            return -2;
        }
        recordM.Open(index);
        return 0;
    }

    /// <summary>
    /// Copies the rejected slot file aside (through its own temp file), replacing an older copy, so the
    /// save does not destroy it; the slot file itself stays in place until the save replaces it.
    /// False (logged) when the copy could not be made: the save then stops and keeps the rejected file.
    /// </summary>
    private bool KeepRejected(int index)
    {
        string target = GetFilePath(data, index);
        string damaged = GetFilePath_Damaged(data, index);
        if (data.Exists(target))
        {
            if (!TempThenReplace.Copy(data, log, target, GetFilePath_DamagedTemp(data, index), damaged, "未通过检查的存档无法保留")) return false;
            log.Info("未通过检查的存档已保留为 " + damaged);
        }
        rejectedIndex = null;
        return true;
    }
}
