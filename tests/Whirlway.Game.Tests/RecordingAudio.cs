using Whirlway.Engine.Audio;

namespace Whirlway.Game.Tests;

/// <summary>Silent, but keeps the loop that is playing and the sounds played.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    public List<string> Played { get; } = [];

    public bool MusicMuted { get; set; }

    public float MusicPitch { get; set; } = 1;

    public bool Suspended { get; set; }

    public string? Looping { get; private set; }

    public void Play(string sound) => Played.Add(sound);

    public void PlayMusic(string? music)
    {
    }

    public void PlayLoop(string? sound) => Looping = sound;
}
