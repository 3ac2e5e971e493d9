/*
 * Checks the two height tables of CommonData, indexed by age and then by level. Known rows for
 * ages 0, 1 and 18 pin the values, and a walk over the whole table checks that heights rise
 * strictly with age and with level. A mistyped number in an unpinned row is thus caught only if it
 * breaks that order.
 */
using Kestrova.App;

namespace Kestrova.Tests.App;

public sealed class HeightTableTests
{
    public static TheoryData<string, float[], float[], float[]> Tables => new()
    {
        { "boy", new[] { 48f, 49.5f, 50.9f, 52.8f }, new[] { 71.2f, 73.8f, 76.5f, 79.3f }, new[] { 163.5f, 168.6f, 174.7f, 180.7f } },
        { "girl", new[] { 47.5f, 49f, 50.5f, 52f }, new[] { 69.7f, 72.3f, 75f, 77.7f }, new[] { 151.5f, 156.9f, 162.6f, 168.5f } },
    };

    /// <summary>
    /// Any name other than "boy" selects the girl table.
    /// </summary>
    private static float[,] Table(string name) => name == "boy" ? CommonData.setsgArr_boy : CommonData.setsgArr_girl;

    private static float[] Row(float[,] t, int age) => Enumerable.Range(0, CommonData.ShengGaoLvlNum).Select(c => t[age, c]).ToArray();

    [Theory]
    [MemberData(nameof(Tables))]
    public void NineteenAgesOfFourLevelsThatRiseAlongRowsAndColumns(string name, float[] age0, float[] age1, float[] age18)
    {
        float[,] t = Table(name);
        // The maximum age is itself a valid row, so ages 0 to 18 make 19 rows.
        Assert.Equal(CommonData.ShenGao_MaxAge + 1, t.GetLength(0));
        Assert.Equal(CommonData.ShengGaoLvlNum, t.GetLength(1));
        Assert.Equal(age0, Row(t, 0));
        Assert.Equal(age1, Row(t, 1));
        Assert.Equal(age18, Row(t, CommonData.ShenGao_MaxAge));

        for (int age = 0; age <= CommonData.ShenGao_MaxAge; age++)
        {
            for (int c = 0; c < CommonData.ShengGaoLvlNum; c++)
            {
                // The first level and the first age have no smaller neighbour, hence the two
                // guards. Equal neighbours fail too.
                if (c > 0) Assert.True(t[age, c] > t[age, c - 1], $"{name} age {age} level {c}");
                if (age > 0) Assert.True(t[age, c] > t[age - 1, c], $"{name} age {age} level {c}");
            }
        }
    }
}
