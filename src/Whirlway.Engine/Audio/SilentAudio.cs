/*
 * Discards every sound and piece of music, yet keeps the three settings as written, so callers can
 * read them back.
 */
namespace Whirlway.Engine.Audio;

/// <summary>The output of a game without speakers.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public bool MusicMuted { get; set; }

    public float MusicPitch { get; set; } = 1;

    public bool Suspended { get; set; }

    public void Play(string sound)
    {
    }

    public void PlayMusic(string? music)
    {
    }

    public void PlayLoop(string? sound)
    {
    }
}
