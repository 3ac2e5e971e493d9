/*
 * Supplies the app's common interface texts as an array in which a text's position is its id.
 * Callers look texts up by that number, so an entry has to keep its index. Some entries are format
 * strings, whose placeholders must match the arguments in number and order.
 */
namespace Kestrova.App;

/// <summary>The Simplified Chinese text tables; each routine hands a newly built table back through its output array.</summary>
public partial class Chinese_01
{
    public Chinese_01()
    {
    }

    /// <summary>The common texts, id = index.</summary>
    public static void InitCommonLg(out string[] xxoutLg)
    {
        // A new id needs a larger size here, as writing to index 30 would throw; a slot left
        // unassigned stays null.
        xxoutLg = new string[30];
        xxoutLg[0] = "确  定";
        xxoutLg[1] = "取  消";
        xxoutLg[2] = "提  示";
        xxoutLg[3] = "广告加载成功";
        xxoutLg[4] = "广告正在努力加载中，请稍后再试...";
        xxoutLg[5] = "广告加载成功";
        xxoutLg[6] = "广告播放失败，请重新重试";
        xxoutLg[7] = "是否决定删除「{0}」号存档？\n（该操作不可逆，请谨慎决定！）";
        xxoutLg[8] = "确认删除";
        xxoutLg[9] = "删除成功";
        xxoutLg[10] = "好游推荐";
        xxoutLg[11] = "保存失败，请重试！";
        xxoutLg[12] = "更新公告";
        xxoutLg[13] = "游戏语言";
        xxoutLg[14] = "点击解锁新存档位置（永久有效）";
        xxoutLg[15] = "存档时间";
        xxoutLg[16] = "点击加载该存档";
        xxoutLg[17] = "点击开始新游戏";
        xxoutLg[18] = "解锁存档位成功！";
        xxoutLg[19] = "是否读取「{0}」号存档？";
        xxoutLg[20] = "是否创建「{0}」号存档？";
        xxoutLg[21] = "（ {0}号存档 ）";
        xxoutLg[22] = "网络连接失败！！\n～～请重新尝试～～";
        xxoutLg[23] = "重新尝试";
        xxoutLg[24] = "{0}: {1}";
        xxoutLg[25] = "添加奖项";
        // The percent sign after {3} is literal text: an argument of 5 reads as 5%.
        xxoutLg[26] = "No.{0}: 恭喜您抽中「{1}」 《{2}》! (奖品几率:{3}%)";
        xxoutLg[27] = "No.{0}: 很遗憾，您未能能抽中任何奖品！";
        xxoutLg[28] = "重新开始抽奖！";
        xxoutLg[29] = "保存成功！";
    }
}
