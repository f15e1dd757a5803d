namespace Whirlway.Game.Modes;

/// <summary>Leaves the scene once its parent has been shown for so long; hiding the parent ends the count.</summary>
public sealed class AutoExit(float seconds, Action leave) : Node
{
    protected override void OnEnable() => this.After(seconds, leave);
}
