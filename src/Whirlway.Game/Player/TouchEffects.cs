using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Player;

/// <summary>He is stunned: his throws pass for a while.</summary>
public sealed record Stuns(float Seconds) : TouchEffect
{
    public override void Apply(Fighter player, Node enemy) => player.StunFor(Seconds);
}

/// <summary>A spider clings to him and slows his throws until he runs on.</summary>
public sealed record Clings : TouchEffect
{
    public override void Apply(Fighter player, Node enemy)
    {
        player.spiderCount++;
        player.Trace?.Note(player, $"has {player.spiderCount} spiders, throws every {TraceText.Figure(player.attackSpeed)} s");
    }
}

/// <summary>A short effect where the enemy is, at the height of the player's body if <see cref="AtPlayersHeight"/>.</summary>
public sealed record SparksAtEnemy(Particle Particle, bool Rotated, bool AtPlayersHeight = false) : TouchEffect
{
    public override void Apply(Fighter player, Node enemy)
    {
        var at = AtPlayersHeight ? new Vector2(enemy.WorldPosition.X, player.WorldPosition.Y) : enemy.WorldPosition;
        if (Rotated)
        {
            player.Scene.Effects.objCreateRotate(at, Particle);
        }
        else
        {
            player.Scene.Effects.objCreate(at, Particle);
        }
    }
}

/// <summary>The enemy slides back from him, before the bear's roll, so that a knock-back that follows at once starts where it touched.</summary>
public sealed record Recoils(float Distance, float Seconds) : TouchEffect<Target>
{
    protected override void Apply(Fighter player, Target enemy) => enemy.Push(Distance, Seconds);
}
