namespace Kestrova.Engine;

/// <summary>
/// Plays one clip at a time through the scene's audio device. Play starts the clip from its
/// beginning, cutting off what this source was playing; a source without a clip stays silent.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? _voice;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool IsPlaying => _voice?.IsPlaying ?? false;

    public void Play()
    {
        Stop();
        if (Clip == null) return;
        _voice = Engine.Audio.Play(Clip, Loop);
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }
}
