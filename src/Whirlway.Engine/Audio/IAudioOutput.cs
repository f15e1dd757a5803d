namespace Whirlway.Engine.Audio;

/// <summary>Where sounds and music go. Names are those of the recipes in content/sound. Main loop only.</summary>
public interface IAudioOutput
{
    /// <summary>Muted music keeps its place, so it is heard again at once.</summary>
    bool MusicMuted { get; set; }

    /// <summary>Playback speed of the music; 1 is normal.</summary>
    float MusicPitch { get; set; }

    /// <summary>Holds everything while the game is paused.</summary>
    bool Suspended { get; set; }

    /// <summary>Plays a sound once, over whatever is already playing.</summary>
    void Play(string sound);

    /// <summary>Loops a piece of music, or none for null. Asking for the music already playing changes nothing.</summary>
    void PlayMusic(string? music);

    /// <summary>Loops a short sound over the music, or none for null; asking for the one already looping changes nothing.</summary>
    void PlayLoop(string? sound);
}
