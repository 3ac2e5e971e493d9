/*
 * Renders the button, dice, coin and music clips and saves them as WAV files in the folder given
 * as the one argument. Clicks and Loops return sample arrays, and WavWriter stores them at the
 * shared rate.
 */
namespace SoundGen;

/// <summary>
/// Writes the app's sound clips: 16-bit PCM mono WAV at 22050 Hz.
/// Run from the repository: dotnet run --project tools/SoundGen -- src/Kestrova/assets/sound
/// </summary>
public static class Program
{
    /// <summary>
    /// Loops needs whole-sample bars at this rate: 11025 would make the first loop's bar 27562.5
    /// samples and throw.
    /// </summary>
    private const int Rate = 22050;

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: SoundGen OUTPUT_FOLDER");
            return 2;
        }
        string dir = args[0];
        Directory.CreateDirectory(dir);
        // The whole array is rendered before the first write, so an exception in synthesis leaves
        // existing files untouched.
        var clips = new (string Name, float[] Samples)[]
        {
            ("Button-Low", Clicks.Tone(Rate, 0.09f, 560f, 440f, 45f, 0.3f)),
            ("Button-High", Clicks.Tone(Rate, 0.08f, 1320f, 1250f, 55f, 0.2f)),
            ("Button", Clicks.Tone(Rate, 0.1f, 880f, 820f, 40f, 0.3f)),
            ("finish_saizi", Clicks.Dice(Rate)),
            ("Coins", Clicks.Coins(Rate)),
            ("Close", Clicks.Tone(Rate, 0.16f, 660f, 330f, 22f, 0.15f)),
            ("bgm_1", Loops.First(Rate)),
            ("bgm_2", Loops.Second(Rate)),
        };
        foreach (var (name, samples) in clips)
        {
            string path = Path.Combine(dir, name + ".wav");
            WavWriter.Write(path, samples, Rate);
            Console.WriteLine($"{path}: {samples.Length / (float)Rate:0.###} s");
        }
        return 0;
    }
}
