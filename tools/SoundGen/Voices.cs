namespace SoundGen;

/// <summary>The instruments: each renders one note into a buffer.</summary>
public static class Voices
{
    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>A soft pad: sine with a little octave, slow attack, held, released before the note ends.</summary>
    public static void Pad(MixBuffer b, float start, float length, float freq, float gain)
    {
        float attack = MathF.Min(0.6f, length * 0.3f), release = MathF.Min(0.9f, length * 0.4f);
        Render(b, start, length, gain, t =>
        {
            float env = Envelope(t, length, attack, release);
            float ph = 2 * MathF.PI * freq * t;
            float v = MathF.Sin(ph) + 0.25f * MathF.Sin(2 * ph) + 0.08f * MathF.Sin(3 * ph);
            // slow shimmer
            v *= 1f + 0.08f * MathF.Sin(2 * MathF.PI * 0.7f * t);
            return v * env;
        });
    }

    /// <summary>A plucked tone: quick attack, exponential decay, faded out before its span ends.</summary>
    public static void Pluck(MixBuffer b, float start, float length, float freq, float gain, float decay = 3.5f) =>
        Render(b, start, length, gain, t =>
        {
            float env = MathF.Min(1f, t / 0.006f) * MathF.Exp(-decay * t) * Fade(t, length, 0.08f);
            float ph = 2 * MathF.PI * freq * t;
            float v = MathF.Sin(ph) + 0.35f * MathF.Exp(-6f * t) * MathF.Sin(2 * ph) + 0.12f * MathF.Sin(3 * ph) * MathF.Exp(-9f * t);
            return v * env;
        });

    /// <summary>A music-box bell: a sine with an inharmonic shimmer partial.</summary>
    public static void Bell(MixBuffer b, float start, float length, float freq, float gain) =>
        Render(b, start, length, gain, t =>
        {
            float env = MathF.Min(1f, t / 0.004f) * MathF.Exp(-2.8f * t) * Fade(t, length, 0.1f);
            float ph = 2 * MathF.PI * freq * t;
            float v = MathF.Sin(ph) + 0.3f * MathF.Exp(-5f * t) * MathF.Sin(ph * 2.76f) + 0.15f * MathF.Sin(ph * 2f);
            return v * env;
        });

    /// <summary>A round bass: sine plus a touch of second harmonic.</summary>
    public static void Bass(MixBuffer b, float start, float length, float freq, float gain) =>
        Render(b, start, length, gain, t =>
        {
            float env = MathF.Min(1f, t / 0.02f) * MathF.Exp(-1.2f * t) * Fade(t, length, 0.15f);
            float ph = 2 * MathF.PI * freq * t;
            return (MathF.Sin(ph) + 0.2f * MathF.Sin(2 * ph)) * env;
        });

    /// <summary>Mixes one note: the voice's sample at each time t from the note's start, scaled by gain.</summary>
    private static void Render(MixBuffer b, float start, float length, float gain, Func<float, float> sample)
    {
        int sr = b.SampleRate;
        int s0 = (int)(start * sr), n = (int)(length * sr);
        for (int i = 0; i < n; i++)
            b.Add(s0 + i, sample(i / (float)sr) * gain);
    }

    /// <summary>Attack, hold and release inside a note of the given length.</summary>
    private static float Envelope(float t, float length, float attack, float release)
    {
        if (t < attack) return 0.5f - 0.5f * MathF.Cos(MathF.PI * t / attack);
        float left = length - t;
        if (left < release) return 0.5f - 0.5f * MathF.Cos(MathF.PI * MathF.Max(0, left) / release);
        return 1f;
    }

    /// <summary>1 until the last fade seconds of the span, then a smooth fall to 0 at its end.</summary>
    private static float Fade(float t, float length, float fade)
    {
        float left = length - t;
        return left >= fade ? 1f : 0.5f - 0.5f * MathF.Cos(MathF.PI * MathF.Max(0, left) / fade);
    }
}
