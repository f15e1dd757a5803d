using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Xna.Framework.Audio;
using Whirlway.Engine.Audio;

namespace Whirlway.Desktop.Audio;

/// <summary>
/// Plays through the machine's audio device. The window's loop takes finished voices back and the window closes the device,
/// so this needs a running window and is disposed before it.
/// </summary>
public sealed class SpeakerAudio : IAudioOutput, IDisposable
{
    /// <summary>In octaves. A blip that repeats for hours tires less when no two are quite alike.</summary>
    private const float BlipDetune = 0.03f;

    private static readonly TimeSpan LongestBlip = TimeSpan.FromMilliseconds(200);

    private readonly ConcurrentDictionary<string, SoundEffect> sounds = [];
    private readonly VoiceLimiter limiter = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly MusicPlayer musicPlayer;
    private readonly Task loading;
    private string? looping;
    private SoundEffectInstance? loop;

    private SpeakerAudio(SoundLibrary library)
    {
        musicPlayer = new MusicPlayer(library);
        loading = Task.Run(() => LoadSounds(library));
    }

    public bool MusicMuted { get => musicPlayer.Muted; set => musicPlayer.Muted = value; }

    public float MusicPitch { get => musicPlayer.Pitch; set => musicPlayer.Pitch = value; }

    public bool Suspended
    {
        get => musicPlayer.Paused;
        set
        {
            musicPlayer.Paused = value;
            if (value)
            {
                loop?.Pause();
            }
            else
            {
                loop?.Play();
            }
        }
    }

    /// <summary>The speakers, or silence on a machine that has none.</summary>
    public static IAudioOutput Open(SoundLibrary library)
    {
        try
        {
            SoundEffect.Initialize();
            return new SpeakerAudio(library);
        }
        catch (Exception fault) when (fault is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            return new SilentAudio();
        }
    }

    public void Play(string sound)
    {
        if (!Suspended && sounds.TryGetValue(sound, out var effect) && limiter.TryStart(sound, effect.Duration, clock.Elapsed))
        {
            var detune = effect.Duration <= LongestBlip ? ((Random.Shared.NextSingle() * 2) - 1) * BlipDetune : 0;
            effect.Play(volume: 1, pitch: detune, pan: 0);
        }
    }

    public void PlayMusic(string? music) => musicPlayer.Play(music);

    /// <summary>A loop asked for before the sounds have been made stays silent.</summary>
    public void PlayLoop(string? sound)
    {
        if (sound == looping)
        {
            return;
        }

        looping = sound;
        loop?.Dispose();
        loop = null;
        if (sound is not null && sounds.TryGetValue(sound, out var effect))
        {
            loop = effect.CreateInstance();
            loop.IsLooped = true;
            if (!Suspended)
            {
                loop.Play();
            }
        }
    }

    public void Dispose()
    {
        PlayLoop(null);
        musicPlayer.Dispose();
        loading.Wait();
        foreach (var effect in sounds.Values)
        {
            effect.Dispose();
        }

        sounds.Clear();
    }

    private void LoadSounds(SoundLibrary library)
    {
        foreach (var name in library.Names.Where(name => !SoundLibrary.IsMusic(name)))
        {
            if (SoundLoading.TryRender(library, name) is { } samples)
            {
                sounds[name] = SoundLoading.Upload(samples);
            }
        }
    }
}
