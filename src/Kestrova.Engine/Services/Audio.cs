namespace Kestrova.Engine;

/// <summary>One sound being played by the audio device.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    void Stop();
}

/// <summary>The audio device.</summary>
public interface IAudioOutput
{
    IAudioVoice Play(AudioClip clip, bool loop);
}

/// <summary>No device: every sound is silent, but a voice reports playing for the clip's length.</summary>
public sealed class SilentAudio : IAudioOutput
{
    private readonly IClock _clock;

    public SilentAudio(IClock clock) => _clock = clock;

    /// <summary>Every clip asked for, in order; tests read it.</summary>
    public List<(string Path, bool Loop)> Played { get; } = new();

    public IAudioVoice Play(AudioClip clip, bool loop)
    {
        Played.Add((clip.Path, loop));
        return new Voice(_clock, clip.Length, loop);
    }

    private sealed class Voice : IAudioVoice
    {
        private readonly IClock _clock;
        private readonly float _end;
        private readonly bool _loop;
        private bool _stopped;

        public Voice(IClock clock, float length, bool loop)
        {
            _clock = clock;
            _end = clock.RealtimeSinceStartup + length;
            _loop = loop;
        }

        public bool IsPlaying => !_stopped && (_loop || _clock.RealtimeSinceStartup < _end);

        public void Stop() => _stopped = true;
    }
}
