/*
 * Turns clips into playing voices on the sound device and falls back to SilentAudio wherever that
 * fails, so callers get a voice either way. Create decides once whether a device can be used. Play
 * first frees finished voices, then takes the clip's SoundEffect from the cache and starts a new
 * instance of it. Instances are disposed only by that sweep at the start of Play, so finished ones
 * stay until the next call.
 */
using Kestrova.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Kestrova.Desktop;

/// <summary>Plays WAV clips through MonoGame's sound effects; without an audio device every clip is silent.</summary>
public sealed class MonoGameAudio : IAudioOutput
{
    private readonly ILog _log;
    private readonly IAudioOutput _silent;
    /// <summary>
    /// Keyed by file path. A null value marks a file that failed to load, so it is neither read nor
    /// logged again.
    /// </summary>
    private readonly Dictionary<string, SoundEffect?> _effects = new();
    private readonly List<Voice> _voices = new();

    private MonoGameAudio(IClock clock, ILog log)
    {
        _log = log;
        _silent = new SilentAudio(clock);
    }

    /// <summary>The device's output, or silence when there is no device.</summary>
    public static IAudioOutput Create(IClock clock, ILog log)
    {
        // Must come before Initialize, which opens the device and may set off ALSA's own error
        // lines; the handler also records the function named in the reason.
        AlsaErrors.Silence();
        try
        {
            SoundEffect.Initialize();
            return new MonoGameAudio(clock, log);
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            log.Info("sounds are off: " + NoSoundReason(e));
            return new SilentAudio(clock);
        }
    }

    private static string NoSoundReason(Exception e)
    {
        // Checked first because a recorded ALSA function says more than the exception's message.
        if (AlsaErrors.LastFunction is { } where) return $"no audio output device could be opened (ALSA failed in {where}; is there a sound card?)";
        if (e is DllNotFoundException) return $"the audio library is missing ({e.Message})";
        return $"no audio output device could be opened ({e.Message.Replace(", see console output for details", "", StringComparison.Ordinal)})";
    }

    public IAudioVoice Play(AudioClip clip, bool loop)
    {
        // Release has a side effect: it disposes a stopped voice and returns true, which drops it
        // from the list.
        _voices.RemoveAll(v => v.Release());
        var effect = Effect(clip);
        // The unreadable file was logged when it was first tried; the silent voice stands in for
        // it.
        if (effect == null) return _silent.Play(clip, loop);
        try
        {
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Play();
            var voice = new Voice(instance);
            _voices.Add(voice);
            return voice;
        }
        catch (Exception e) when (e is InstancePlayLimitException or NoAudioHardwareException or InvalidOperationException)
        {
            // Covers a start refused for this one voice, such as too many playing at once. The
            // effect stays cached, so a later Play tries again.
            _log.Error($"sound {clip.Path} not played: {e.Message}");
            return _silent.Play(clip, loop);
        }
    }

    private SoundEffect? Effect(AudioClip clip)
    {
        if (_effects.TryGetValue(clip.FilePath, out var effect)) return effect;
        try
        {
            effect = SoundEffect.FromFile(clip.FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidOperationException or NoAudioHardwareException)
        {
            _log.Error($"sound {clip.Path} unreadable: {e.Message}");
            effect = null;
        }
        // Stored on failure too, so a bad file costs one attempt.
        _effects[clip.FilePath] = effect;
        return effect;
    }

    private sealed class Voice : IAudioVoice
    {
        private readonly SoundEffectInstance _instance;
        /// <summary>
        /// A caller may still hold a voice after the sweep has disposed its instance. This flag
        /// keeps IsPlaying and Stop from touching it: the first returns false, the second does
        /// nothing.
        /// </summary>
        private bool _disposed;

        public Voice(SoundEffectInstance instance) => _instance = instance;

        public bool IsPlaying => !_disposed && _instance.State == SoundState.Playing;

        public void Stop()
        {
            if (_disposed) return;
            _instance.Stop();
        }

        /// <summary>Frees a finished voice's source; true when it was freed.</summary>
        public bool Release()
        {
            if (_disposed) return true;
            // Only a stopped instance is freed, so a looping voice stays until Stop is called and
            // a later Play sweeps it up.
            if (_instance.State != SoundState.Stopped) return false;
            _instance.Dispose();
            _disposed = true;
            return true;
        }
    }
}
