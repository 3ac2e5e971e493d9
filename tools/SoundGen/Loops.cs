/*
 * Composes background music from chord names and a seeded random tune. The public methods supply
 * the bars, metre, tempo, seed and arpeggio pattern, and Render does the rest for both. Bar by bar
 * it layers pad, bass, plucks and melody into one looping MixBuffer, then applies echo and
 * normalises. One Random and the last melody note pass from bar to bar, so adding or reordering
 * random draws changes the tune from there on.
 */
namespace SoundGen;

/// <summary>The two background loops: whole bars, every tail wrapped to the start.</summary>
public static class Loops
{
    /// <summary>
    /// MIDI note numbers, root first: Render takes the bass from element 0, and the arpeggio
    /// patterns index all three.
    /// </summary>
    private static readonly Dictionary<string, int[]> Chords = new()
    {
        ["C"] = new[] { 60, 64, 67 },
        ["Dm"] = new[] { 62, 65, 69 },
        ["Em"] = new[] { 64, 67, 71 },
        ["F"] = new[] { 65, 69, 72 },
        ["G"] = new[] { 67, 71, 74 },
        ["Am"] = new[] { 69, 72, 76 },
        ["Bb"] = new[] { 70, 74, 77 },
    };

    /// <summary>4/4 at 96 beats a minute, 12 bars: pad, bass, plucked arpeggio and a bell tune.</summary>
    public static float[] First(int sr)
    {
        string[] bars = { "C", "Am", "F", "G", "C", "Em", "F", "G", "Am", "F", "C", "G" };
        // At 96 beats a minute a bar lasts 4 * 0.625 = 2.5 s, which is 55125 samples at 22050 Hz.
        return Render(sr, bars, beatsPerBar: 4, bpm: 96, seed: 11, arpeggio: new[] { 0, 1, 2, 1, 0, 2, 1, 2 });
    }

    /// <summary>3/4 at 90 beats a minute, 16 bars, music-box style.</summary>
    public static float[] Second(int sr)
    {
        string[] bars = { "F", "Dm", "Bb", "C", "F", "Am", "Bb", "C", "Dm", "Bb", "F", "C", "Bb", "C", "F", "C" };
        return Render(sr, bars, beatsPerBar: 3, bpm: 90, seed: 23, arpeggio: new[] { 0, 2, 1, 2, 0, 2 });
    }

    private static float[] Render(int sr, string[] bars, int beatsPerBar, int bpm, int seed, int[] arpeggio)
    {
        float beat = 60f / bpm;
        float bar = beat * beatsPerBar;
        int barSamples = (int)Math.Round(bar * sr);
        // Notes are placed by time but the buffer is sized in samples, so a fractional bar would
        // put the loop point off the beat. In 4/4 at 110 and 22050 Hz a bar is about 48109.09
        // samples and throws; the tolerance absorbs float rounding.
        if (Math.Abs(barSamples - bar * sr) > 1e-3) throw new InvalidOperationException("a bar must be a whole number of samples");
        var b = new MixBuffer(barSamples * bars.Length, sr, loop: true);
        var rnd = new Random(seed);
        int prev = 76;
        for (int k = 0; k < bars.Length; k++)
        {
            float t0 = k * bar;
            int[] chord = Chords[bars[k]];
            // An octave below the chord, and 0.4 s longer than the bar so that neighbouring chords
            // overlap. In the last bar this runs past the end and relies on the looping buffer.
            foreach (int n in chord) Voices.Pad(b, t0, bar + 0.4f, Voices.Midi(n - 12), 0.10f);
            // Folds the root into 36 to 47: Am starts at 69, so 69 % 12 + 36 = 45.
            int root = chord[0] % 12 + 36;
            Voices.Bass(b, t0, beat * 2f, Voices.Midi(root), 0.35f);
            // Four-beat bars have room for a second bass note, a fifth above the root on beat
            // three.
            if (beatsPerBar == 4) Voices.Bass(b, t0 + 2 * beat, beat * 2f, Voices.Midi(root + 7), 0.25f);
            for (int e = 0; e < beatsPerBar * 2; e++)
            {
                int note = chord[arpeggio[e % arpeggio.Length]];
                Voices.Pluck(b, t0 + e * beat * 0.5f, beat * 1.5f, Voices.Midi(note), 0.09f);
            }
            prev = Melody(b, rnd, t0, beat, beatsPerBar, chord, prev);
        }
        // Echo comes before Normalize so that the final level takes in the repeats.
        b.Echo(beat * 0.75f, 0.28f);
        b.Normalize(0.6f);
        return b.Samples;
    }

    /// <summary>One bar of tune: chord tones on the beats, a step between them now and then.</summary>
    private static int Melody(MixBuffer b, Random rnd, float t0, float beat, int beats, int[] chord, int prev)
    {
        int[] scale = { 0, 2, 4, 5, 7, 9, 11 };
        float t = 0;
        while (t < beats - 0.01f)
        {
            // One draw in four gives half a beat, two give one beat and one gives two; the next
            // line cuts a note at the bar's end.
            float len = rnd.Next(4) switch { 0 => 0.5f, 1 or 2 => 1f, _ => 2f };
            if (t + len > beats) len = beats - t;
            // The first note of a bar always sounds, without using a draw; later ones rest one
            // time in five.
            if (t == 0 || rnd.Next(5) > 0)
            {
                int target = NearestChordTone(chord, prev + rnd.Next(-4, 5));
                if (len < 1f && t > 0)
                    target = StepInScale(prev, rnd.Next(2) == 0 ? 1 : -1, scale);
                // The clamp has the last word, so a chosen 67 becomes 69 even when the chord lacks
                // that note.
                target = Math.Clamp(target, 69, 86);
                Voices.Bell(b, t0 + t * beat, MathF.Max(len * beat, 0.9f), Voices.Midi(target), 0.16f);
                prev = target;
            }
            t += len;
        }
        return prev;
    }

    private static int NearestChordTone(int[] chord, int around)
    {
        // On a tie the first tone found stays: for C around 74, both 72 and 76 are 2 away and 72
        // wins.
        int best = around, dist = int.MaxValue;
        for (int octave = 60; octave <= 96; octave += 12)
            foreach (int n in chord)
            {
                int c = n % 12 + octave;
                if (Math.Abs(c - around) < dist)
                {
                    dist = Math.Abs(c - around);
                    best = c;
                }
            }
        return best;
    }

    private static int StepInScale(int note, int dir, int[] scale)
    {
        // Walks by semitones to the next scale note: from 76, up gives 77 and down passes 75 to
        // reach 74. The scale needs at least one value from 0 to 11, or the walk has no end.
        for (int n = note + dir; ; n += dir)
            if (Array.IndexOf(scale, ((n % 12) + 12) % 12) >= 0) return n;
    }
}
