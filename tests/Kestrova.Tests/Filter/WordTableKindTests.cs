/*
 * Compares the built word table with a fixture that names one kind for each entry, line by line in
 * table order. Lists gives, for each index range, how many entries of each kind it must hold; a
 * second test ties fixture and table together. An entry added to the table therefore needs its
 * line at the same place in the fixture and a new tally in its range and in the total.
 */
namespace Kestrova.Tests.Filter;

/// <summary>
/// What kind of word stands where: the fixture names the kind of each entry, and each list of the table must
/// hold its share of every kind.
/// </summary>
public class WordTableKindTests
{
    private static readonly string[] Table = BuiltWordTable.Entries;
    private static readonly string[] Kinds = ReadKinds();

    private static string[] ReadKinds()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Filter", "fixtures", "word-kinds.txt");
        // Lines that start with # are comments. Blank lines are kept and would shift the kinds
        // after them, so the fixture must hold none.
        return File.ReadAllLines(path).Where(l => !l.StartsWith('#')).ToArray();
    }

    /// <summary>
    /// Both bounds are inclusive. The ranges follow each other without a gap from 0 to 2383, and
    /// the last row repeats the count over the whole table.
    /// </summary>
    public static TheoryData<int, int, string> Lists => new()
    {
        { 0, 14, "leader 15" },
        { 15, 17, "politician 3" },
        { 18, 57, "leader 40" },
        { 58, 67, "politician 10" },
        { 68, 499, "leader 432" },
        { 500, 538, "politician 39" },
        { 539, 542, "person 4" },
        { 543, 546, "leader 4" },
        { 547, 566, "leader 1, politician 9, person 10" },
        { 567, 661, "political 37, separatism 33, religion 11, violence 10, insult 3, politician 1" },
        { 662, 690, "religion 27, person 2" },
        { 691, 704, "separatism 8, insult 6" },
        { 705, 738, "crime 13, violence 9, drugs 12" },
        { 739, 827, "sexual 89" },
        { 828, 841, "insult 13, drugs 1" },
        { 842, 916, "insult 75" },
        { 917, 1034, "insult 78, sexual 40" },
        { 1035, 1055, "insult 14, other 7" },
        {
            1056, 1116, "leader 4, religion 3, empty 3, political 1, separatism 3, violence 1, drugs 3, game 13, "
                + "other 3, sexual 7, insult 20"
        },
        {
            1117, 2026, "insult 227, political 145, sexual 144, leader 107, religion 51, separatism 42, politician 38, "
                + "person 36, drugs 33, game 33, violence 26, crime 17, other 10, empty 1"
        },
        {
            2027, 2099, "insult 26, game 22, sexual 8, other 4, political 3, leader 3, separatism 3, religion 2, person 1, "
                + "violence 1"
        },
        {
            2100, 2383, "insult 84, political 67, sexual 31, leader 20, violence 15, religion 14, game 13, separatism 10, "
                + "politician 7, crime 7, person 7, drugs 5, other 4"
        },
        {
            0, 2383, "leader 626, insult 546, sexual 319, political 253, religion 108, politician 107, separatism 99, game 81, "
                + "violence 62, person 60, drugs 54, crime 37, other 28, empty 4"
        },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Each_list_holds_its_share_of_each_kind(int first, int last, string tally)
    {
        // Turns "leader 1, politician 9" into leader = 1 and politician = 9.
        var expected = tally.Split(", ").Select(p => p.Split(' ')).ToDictionary(p => p[0], p => int.Parse(p[1]));
        var actual = Kinds[first..(last + 1)].GroupBy(k => k).ToDictionary(g => g.Key, g => g.Count());
        // Sorting by kind makes the order in the tally irrelevant. A kind missing on either side
        // fails as well as a wrong count.
        Assert.Equal(expected.OrderBy(p => p.Key), actual.OrderBy(p => p.Key));
    }

    [Fact]
    public void Every_entry_has_one_kind_and_a_repeat_keeps_its_first_kind()
    {
        // Comes first because the loop below reads both arrays at the same index.
        Assert.Equal(Table.Length, Kinds.Length);
        var first = new Dictionary<string, string>();
        for (int i = 0; i < Table.Length; i++)
        {
            Assert.Equal(Table[i].Length == 0, Kinds[i] == "empty");
            // TryAdd fails on a text seen before, whose first kind must then match. The comparison
            // is by exact text, so case variants may differ in kind.
            if (!first.TryAdd(Table[i], Kinds[i])) Assert.True(first[Table[i]] == Kinds[i], $"entry {i} \"{Table[i]}\" is {Kinds[i]}");
        }
    }
}
