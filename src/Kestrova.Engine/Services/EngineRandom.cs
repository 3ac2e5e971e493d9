namespace Kestrova.Engine;

/// <summary>The engine's global pseudo-random generator.</summary>
public interface IEngineRandom
{
    /// <summary>Reseeds the generator; the same seed gives the same sequence.</summary>
    void InitState(int seed);

    /// <summary>A float between the bounds, both ends included.</summary>
    float Range(float min, float max);

    /// <summary>An integer from min (included) to max (excluded); min when the range is empty.</summary>
    int Range(int min, int max);
}

/// <summary>Xorshift128 generator seeded through a small LCG, like most engines do.</summary>
public sealed class EngineRandom : IEngineRandom
{
    private uint _x, _y, _z, _w;

    public EngineRandom(int seed = 0) => InitState(seed);

    public void InitState(int seed)
    {
        _x = (uint)seed;
        _y = _x * 1812433253u + 1u;
        _z = _y * 1812433253u + 1u;
        _w = _z * 1812433253u + 1u;
    }

    private uint Next()
    {
        uint t = _x ^ (_x << 11);
        _x = _y;
        _y = _z;
        _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w;
    }

    /// <summary>A value in [0, 1], both ends reachable.</summary>
    private float NextUnitInclusive() => (Next() & 0x7FFFFFu) / (float)0x7FFFFF;

    public float Range(float min, float max) => min + (max - min) * NextUnitInclusive();

    public int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(Next() % span));
    }
}

/// <summary>
/// A stand-in generator for tests: it returns scripted fractions of the requested range,
/// so 1 gives exactly the upper end of a float range. When the script runs out it falls back to a seeded generator.
/// </summary>
public sealed class ScriptedRandom : IEngineRandom
{
    private readonly Queue<double> _fractions = new();
    private readonly EngineRandom _fallback = new(1);

    public int Seeds { get; private set; }

    public int? LastSeed { get; private set; }

    public ScriptedRandom(params double[] fractions) => Enqueue(fractions);

    public void Enqueue(params double[] fractions)
    {
        foreach (var f in fractions)
        {
            if (f < 0 || f > 1) throw new ArgumentOutOfRangeException(nameof(fractions), "fractions lie in [0, 1]");
            _fractions.Enqueue(f);
        }
    }

    public void InitState(int seed)
    {
        Seeds++;
        LastSeed = seed;
    }

    public float Range(float min, float max)
    {
        if (_fractions.Count == 0) return _fallback.Range(min, max);
        double f = _fractions.Dequeue();
        return f >= 1 ? max : (float)(min + (max - min) * f);
    }

    public int Range(int min, int max)
    {
        if (max <= min) return min;
        if (_fractions.Count == 0) return _fallback.Range(min, max);
        double f = _fractions.Dequeue();
        long v = min + (long)Math.Floor((max - (long)min) * f);
        return (int)Math.Min(v, max - 1L);
    }
}
