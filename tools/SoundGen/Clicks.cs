/*
 * Synthesises short sounds and returns them as sample arrays. The public methods size a
 * non-looping MixBuffer from the sample rate, add their strikes to it and normalise the finished
 * mix. The private helpers take a start in seconds and add to the buffer, so strikes may overlap.
 * EndFade brings their tails down to zero.
 */
namespace SoundGen;

/// <summary>The short one-shot sounds.</summary>
public static class Clicks
{
    public static float[] Tone(int sr, float seconds, float f0, float f1, float decay, float overtone)
    {
        var b = new MixBuffer((int)(seconds * sr), sr, loop: false);
        float phase = 0;
        for (int i = 0; i < b.Samples.Length; i++)
        {
            float t = i / (float)sr;
            float f = f0 + (f1 - f0) * (t / seconds);
            // Phase is summed sample by sample because the pitch slides; the sine of 2 pi f t with
            // the current f would slide twice as far as f1 - f0.
            phase += 2 * MathF.PI * f / sr;
            float env = MathF.Min(1f, t / 0.002f) * MathF.Exp(-decay * t) * EndFade(t, seconds);
            b.Add(i, (MathF.Sin(phase) + overtone * MathF.Sin(2 * phase)) * env);
        }
        b.Normalize(0.7f);
        return b.Samples;
    }

    /// <summary>Dice on a table: knocks that come closer and softer, each a noise tick over a woody ring.</summary>
    public static float[] Dice(int sr)
    {
        var rnd = new Random(7);
        var b = new MixBuffer((int)(0.8f * sr), sr, loop: false);
        float t = 0, gap = 0.14f, amp = 1f;
        // The gaps add up to at most 0.14 / (1 - 0.78), about 0.636, barely past 0.62. With a
        // ratio of 0.77 the sum stops near 0.609 and this loop would not end.
        while (t < 0.62f)
        {
            Knock(b, t, amp, 1400f + (float)rnd.NextDouble() * 1600f, rnd);
            t += gap;
            gap *= 0.78f;
            amp *= 0.8f;
        }
        b.Normalize(0.7f);
        return b.Samples;
    }

    private static void Knock(MixBuffer b, float start, float amp, float ring, Random rnd)
    {
        int sr = b.SampleRate, s0 = (int)(start * sr), n = (int)(0.06f * sr);
        float lp = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sr;
            float noise = (float)(rnd.NextDouble() * 2 - 1);
            // One-pole low-pass: moving 35% of the way to each new noise value dulls the hiss.
            lp += 0.35f * (noise - lp);
            float v = lp * MathF.Exp(-120f * t) + 0.6f * MathF.Sin(2 * MathF.PI * ring * t) * MathF.Exp(-70f * t);
            b.Add(s0 + i, v * amp * MathF.Min(1f, t / 0.0005f) * EndFade(t, 0.06f));
        }
    }

    /// <summary>Two coins touching: bright, slightly inharmonic partials.</summary>
    public static float[] Coins(int sr)
    {
        var b = new MixBuffer((int)(0.7f * sr), sr, loop: false);
        Coin(b, 0f, 2093f, 1f);
        Coin(b, 0.09f, 2637f, 0.8f);
        // The last coin ends at 0.2 + 0.45 = 0.65 s, inside the 0.7 s buffer.
        Coin(b, 0.2f, 3136f, 0.5f);
        b.Normalize(0.65f);
        return b.Samples;
    }

    private static void Coin(MixBuffer b, float start, float f, float amp)
    {
        int sr = b.SampleRate, s0 = (int)(start * sr), n = (int)(0.45f * sr);
        float[] ratios = { 1f, 2.41f, 3.87f, 5.3f };
        float[] gains = { 1f, 0.5f, 0.3f, 0.15f };
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sr;
            float v = 0;
            // Higher partials die faster, at rates 7, 12, 17 and 22, so the ring mellows as it
            // fades.
            for (int k = 0; k < ratios.Length; k++)
                v += gains[k] * MathF.Sin(2 * MathF.PI * f * ratios[k] * t) * MathF.Exp(-(7f + 5f * k) * t);
            b.Add(s0 + i, v * amp * MathF.Min(1f, t / 0.001f) * EndFade(t, 0.45f));
        }
    }

    /// <summary>
    /// Linear fall over the last 10 ms: with length 0.1, t = 0.095 leaves 0.005 and gives 0.5.
    /// </summary>
    private static float EndFade(float t, float length)
    {
        float left = length - t;
        return left >= 0.01f ? 1f : MathF.Max(0, left) / 0.01f;
    }
}
