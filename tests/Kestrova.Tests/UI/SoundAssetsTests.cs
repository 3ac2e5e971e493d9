/*
 * Reads the WAV files in the output folder as raw bytes and checks their format, their length and
 * how the two background tracks loop. Fields are read at fixed offsets, which holds for files with
 * the plain 44-byte header and the samples right behind it.
 */
using Kestrova.Engine;

namespace Kestrova.Tests.UI;

public sealed class SoundAssetsTests
{
    private static string SoundFolder => Path.Combine(AppContext.BaseDirectory, "assets", "sound");

    [Theory]
    [InlineData("Button-Low")]
    [InlineData("Button-High")]
    [InlineData("Button")]
    [InlineData("finish_saizi")]
    [InlineData("Coins")]
    [InlineData("Close")]
    [InlineData("bgm_1")]
    [InlineData("bgm_2")]
    public void EveryClipIsMono16BitPcmAt22050(string name)
    {
        byte[] d = File.ReadAllBytes(Path.Combine(SoundFolder, name + ".wav"));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(d, 0, 4));
        // In that header the format tag is at 20 (1 means PCM), the channel count at 22, the
        // sample rate at 24 and the bits per sample at 34.
        Assert.Equal(1, BitConverter.ToInt16(d, 20));
        Assert.Equal(1, BitConverter.ToInt16(d, 22));
        Assert.Equal(22050, BitConverter.ToInt32(d, 24));
        Assert.Equal(16, BitConverter.ToInt16(d, 34));
        Assert.True(WavInfo.ReadLength(Path.Combine(SoundFolder, name + ".wav")) > 0.05f);
    }

    [Theory]
    [InlineData("bgm_1")]
    [InlineData("bgm_2")]
    public void LoopsJoinTheirStartWithoutAJump(string name)
    {
        byte[] d = File.ReadAllBytes(Path.Combine(SoundFolder, name + ".wav"));
        short[] s = new short[(d.Length - 44) / 2];
        // BlockCopy counts in bytes, hence two for each sample.
        Buffer.BlockCopy(d, 44, s, 0, s.Length * 2);
        int maxStep = 0;
        for (int i = 1; i < s.Length; i++) maxStep = Math.Max(maxStep, Math.Abs(s[i] - s[i - 1]));
        // A loop goes from the last sample straight to the first. That step may be no larger than
        // the largest one within the track, so it doesn't stand out.
        Assert.True(Math.Abs(s[0] - s[^1]) <= maxStep, $"seam {Math.Abs(s[0] - s[^1])} over the largest step {maxStep}");
        float seconds = s.Length / 22050f;
        Assert.InRange(seconds, 20f, 40f);
    }
}
