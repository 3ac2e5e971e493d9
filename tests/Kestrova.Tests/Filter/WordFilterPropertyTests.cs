/*
 * Runs the filter with its built-in table over ordinary sentences and checks what must hold
 * whichever entries match. Masking keeps the length, a check-only run agrees with a full one, and
 * the stepwise reference gives the same output. None of the assertions names an entry, so the
 * table can change without touching the texts.
 */
using Kestrova.Filter;

namespace Kestrova.Tests.Filter;

/// <summary>Properties of the filter with the full table over ordinary chat and prose.</summary>
public class WordFilterPropertyTests
{
    public static TheoryData<string> Texts => new()
    {
        "今天天气很好，我们一起去公园散步，然后在湖边吃了午饭。下午回家看书，晚上和朋友聊天到很晚。",
        "这个副本太难了，打了三次都没过。谁有好的装备可以借我用一下？明天晚上八点集合，别迟到。",
        "老板说这个月的销售额比上个月高了百分之二十，大家都很高兴，周末公司请客吃火锅。",
        "我妈让我早点回家吃饭，她做了红烧肉和鱼，还有我最喜欢的番茄炒蛋。",
        "他在网上说了很多难听的话，什么傻逼、去死之类的，被管理员警告了好几次。",
        "The weather was lovely and the atmosphere at the market was cheerful; we bought tomatoes and fish.",
        "gg wp, that was a close match. Next time I'll pick the healer. Anyone up for another round?",
        "历史课上老师讲了中华人民共和国成立的经过，还提到了很多革命先烈的故事。",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Masking_keeps_the_length_and_only_stars_change(string text)
    {
        foreach (int deep in new[] { 0, 1, 2 })
        {
            bool result = WordFilter.filter(text, out string output, deep);
            Assert.Equal(text.Length, output.Length);
            for (int i = 0; i < text.Length; i++) Assert.True(output[i] == text[i] || output[i] == '*', $"position {i}");
            // True must mean a changed text. This holds as long as no text has an asterisk of its
            // own, which a mask could replace unseen.
            Assert.Equal(output != text, result);
        }
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Check_only_gives_the_result_of_a_full_run_and_changes_nothing(string text)
    {
        foreach (int deep in new[] { 0, 1, 2 })
        {
            bool full = WordFilter.filter(text, out _, deep);
            bool check = WordFilter.filter(text, out string unchanged, deep, check_only: true);
            Assert.Equal(full, check);
            Assert.Equal(text, unchanged);
        }
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_full_table_agrees_with_the_stepwise_reference(string text)
    {
        // The first call builds the table, so it must come before s_filters is read.
        WordFilter.filter(text, out _);
        string[] table = WordFilter.s_filters!;
        bool expected = StepwiseFilter.Run(table, text, out string expectedOutput);
        Assert.Equal(expected, WordFilter.filter(table, text, out string output));
        Assert.Equal(expectedOutput, output);
    }

    [Fact]
    public void A_mask_holding_a_table_character_is_refused()
    {
        // The refusal depends on the table's characters, not on the text, which holds no "b".
        Assert.Throws<ArgumentException>(() => WordFilter.filter("text", out _, replace_str: "b"));
    }
}
