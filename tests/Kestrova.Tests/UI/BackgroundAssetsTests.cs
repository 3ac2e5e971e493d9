/*
 * Loads seven background pictures once, on first use, and checks their size, their contrast with
 * dark text and their difference from one another. The last two checks work on a fixed grid of
 * samples, so pictures of different sizes can be compared point by point.
 */
using Kestrova.Tests.Support;

namespace Kestrova.Tests.UI;

public sealed class BackgroundAssetsTests
{
    private static readonly Lazy<Screenshot[]> Pictures = new(() =>
        Enumerable.Range(1, 7).Select(i => Screenshot.Load(Path.Combine(AppContext.BaseDirectory, "assets", "bg", $"bg00{i}.png"))).ToArray());

    /// <summary>A 27 × 48 grid of pixels spread over the picture.</summary>
    private static IEnumerable<(byte R, byte G, byte B)> Samples(Screenshot s)
    {
        // The grid reaches each edge: x = 26 gives Width - 1 and y = 47 gives Height - 1, so no
        // index runs past the picture.
        for (int y = 0; y < 48; y++)
            for (int x = 0; x < 27; x++)
                yield return s[x * (s.Width - 1) / 26, y * (s.Height - 1) / 47];
    }

    private static double Luminance((byte R, byte G, byte B) c)
    {
        static double Lin(byte v) => v / 255.0 <= 0.04045 ? v / 255.0 / 12.92 : Math.Pow((v / 255.0 + 0.055) / 1.055, 2.4);
        return 0.2126 * Lin(c.R) + 0.7152 * Lin(c.G) + 0.0722 * Lin(c.B);
    }

    [Fact]
    public void EachCoversTheCanvasAtItsOwnSize()
    {
        Assert.All(Pictures.Value, p => Assert.True(p.Width >= 1080 && p.Height >= 1920, $"{p.Width} × {p.Height}"));
    }

    [Fact]
    public void DarkTextStaysReadableEverywhereOnEach()
    {
        // the app's text colour against the darkest spot of each picture: at least the 7:1 of small text's best rating
        double text = Luminance((51, 51, 51));
        foreach (var p in Pictures.Value)
        {
            double darkest = Samples(p).Min(Luminance);
            // Text of value 51 has a luminance near 0.033, so the darkest sample must reach about
            // 7 × 0.083 - 0.05 = 0.53.
            Assert.True((darkest + 0.05) / (text + 0.05) >= 7, $"contrast {(darkest + 0.05) / (text + 0.05):0.0}");
        }
    }

    [Fact]
    public void NoTwoLookAlike()
    {
        var samples = Pictures.Value.Select(p => Samples(p).ToArray()).ToArray();
        for (int a = 0; a < samples.Length; a++)
            for (int b = a + 1; b < samples.Length; b++)
            {
                // Adds up three channel differences, so the scale runs from 0 to 765 and the limit
                // of 20 means about 7 per channel.
                double diff = samples[a].Zip(samples[b], (x, y) => Math.Abs(x.R - y.R) + Math.Abs(x.G - y.G) + Math.Abs(x.B - y.B)).Average();
                Assert.True(diff > 20, $"bg00{a + 1} and bg00{b + 1} differ by {diff:0.0} on average");
            }
    }
}
