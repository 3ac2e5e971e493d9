using System.Text;

namespace Kestrova.Benchmarks;

/// <summary>A chat text of any length for the word filter: Chinese and English lines, a few with words of the table.</summary>
public static class ChatText
{
    private static readonly string[] Lines =
    [
        "今天天气很好，我们一起去公园散步，然后在湖边吃了午饭。",
        "这个副本太难了，打了三次都没过，谁有好的装备可以借我用一下？",
        "gg wp, that was a close match. Next time I'll pick the healer.",
        "他在频道里骂人，什么傻逼、去死之类的，被管理员警告了。",
        "有人在卖号和代练，还说加QQ领取免费装备，大家别上当。",
        "The atmosphere at the market was cheerful; we bought fish and tomatoes.",
    ];

    public static string Of(int length)
    {
        var builder = new StringBuilder(length + 100);
        for (int i = 0; builder.Length < length; i++) builder.Append(Lines[i % Lines.Length]);
        return builder.ToString(0, length);
    }
}
