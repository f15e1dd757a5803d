using Whirlway.Game.Player;

namespace Whirlway.Game.Bosses;

/// <summary>A tree that reaches the player brings down both trees of its boss.</summary>
public sealed record GroveFalls : TouchEffect<TreeCtrl>
{
    protected override void Apply(Fighter player, TreeCtrl enemy) => enemy.FellGrove();
}
