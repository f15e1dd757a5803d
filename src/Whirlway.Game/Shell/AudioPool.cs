using Whirlway.Engine.Audio;

namespace Whirlway.Game.Shell;

/// <summary>The game's named sounds, and the two options that silence them.</summary>
public sealed class AudioPool(IAudioOutput output, DataManager data, Dice dice)
{
    private static readonly string[] AttackSounds = ["attack1", "attack2", "attack3"];

    /// <summary>1 is the usual speed.</summary>
    public float MusicPitch { get => output.MusicPitch; set => output.MusicPitch = value; }

    public void PlayMusic(string music)
    {
        MusicPitch = 1;
        BgmChange();
        output.PlayMusic(music);
    }

    /// <summary>Applies the music option.</summary>
    public void BgmChange() => output.MusicMuted = !data.bgm;

    public void ThrowSoundPlay() => Play("throw");

    public void AttackSoundPlay() => Play(dice.Pick(AttackSounds));

    public void CoinSoundPlay() => Play("coin");

    public void RubySoundPlay() => Play("ruby");

    public void LevelUpSoundPlay() => Play("ruby");

    public void CreateSoundPlay() => Play("create");

    public void ClearSoundPlay() => Play("clear");

    public void FailSoundPlay() => Play("fail");

    public void RainSkillSound() => Play("rainSkill");

    public void DragonSoundPlay() => Play("dragon");

    public void FireBallSoundPlay() => Play("fireBall");

    public void ButtonSoundPlay() => Play("button");

    /// <summary>Starts the car's engine if sounds are on; stopping it does not ask.</summary>
    public void CarSoundPlay(bool on) => output.PlayLoop(on && data.sfx ? "loop-engine" : null);

    private void Play(string sound)
    {
        if (data.sfx)
        {
            output.Play(sound);
        }
    }
}
