namespace SoundGen;

/// <summary>
/// A mix buffer. In loop mode every write wraps around the end, so a tail that runs past the
/// end sounds at the start, and the end joins the start without a seam.
/// </summary>
public sealed class MixBuffer
{
    public MixBuffer(int length, int sampleRate, bool loop)
    {
        Samples = new float[length];
        SampleRate = sampleRate;
        Loop = loop;
    }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public bool Loop { get; }

    public void Add(int index, float value)
    {
        if (Loop) index = ((index % Samples.Length) + Samples.Length) % Samples.Length;
        else if (index < 0 || index >= Samples.Length) return;
        Samples[index] += value;
    }

    /// <summary>A feedback echo; in loop mode it runs around the buffer twice so the join stays seamless.</summary>
    public void Echo(float seconds, float feedback)
    {
        int d = (int)(seconds * SampleRate);
        var dry = (float[])Samples.Clone();
        var wet = new float[Samples.Length];
        int passes = Loop ? 2 : 1;
        for (int p = 0; p < passes; p++)
            for (int i = 0; i < Samples.Length; i++)
            {
                int j = i - d;
                float back = j >= 0 ? wet[j] : Loop ? wet[j + Samples.Length] : 0f;
                wet[i] = dry[i] + back * feedback;
            }
        Array.Copy(wet, Samples, Samples.Length);
    }

    /// <summary>Scales the mix so its loudest sample reaches the given peak.</summary>
    public void Normalize(float peak)
    {
        float max = Samples.Max(MathF.Abs);
        if (max <= 0) return;
        float k = peak / max;
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= k;
    }
}
