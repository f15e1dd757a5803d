using Whirlway.Game.Shell;

namespace Whirlway.Game.Modes.Car;

/// <summary>The engine's hum, heard while this is in the tree: a run, or the scene itself when it goes.</summary>
internal sealed class CarEngineSound(AudioPool audio) : Node
{
    protected override void OnEnable() => audio.CarSoundPlay(true);

    protected override void OnDisable() => audio.CarSoundPlay(false);
}
