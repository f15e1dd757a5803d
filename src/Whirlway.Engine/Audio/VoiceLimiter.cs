namespace Whirlway.Engine.Audio;

/// <summary>Decides which sounds may start. Throws and hits come forty a second; heard in full they would be a buzz.</summary>
public sealed class VoiceLimiter
{
    public const int MaxVoices = 12;

    /// <summary>Keeps a busy sound from crowding out the rare ones.</summary>
    public const int MaxVoicesOfOneSound = 3;

    private static readonly TimeSpan ShortestRepeat = TimeSpan.FromMilliseconds(90);

    private readonly TimeSpan[] voiceEnds = new TimeSpan[MaxVoices];
    private readonly Dictionary<string, TimeSpan> earliestRepeats = [];

    /// <summary>Takes a voice for the sound if it may start now.</summary>
    public bool TryStart(string sound, TimeSpan length, TimeSpan now)
    {
        if (now < earliestRepeats.GetValueOrDefault(sound))
        {
            return false;
        }

        for (var voice = 0; voice < voiceEnds.Length; voice++)
        {
            if (voiceEnds[voice] <= now)
            {
                var spacing = length / MaxVoicesOfOneSound;
                earliestRepeats[sound] = now + (spacing > ShortestRepeat ? spacing : ShortestRepeat);
                voiceEnds[voice] = now + length;
                return true;
            }
        }

        return false;
    }
}
