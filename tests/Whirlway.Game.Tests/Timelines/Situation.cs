using Whirlway.Game.Combat;

namespace Whirlway.Game.Tests.Timelines;

/// <summary>How the player meets a boss, and what he does to it at one moment, counted from its coming in.</summary>
public sealed record Situation(string Name, double At, bool Outlasts, Action<TestGame, Target> Befall)
{
    /// <summary>A new player, who throws nothing and falls to the first heavy blow.</summary>
    public static readonly Situation Weak = new("weak player", 0, Outlasts: false, (_, _) => { });

    /// <summary>A player who throws nothing and outlasts every blow, so that the boss's timeline runs undisturbed.</summary>
    public static readonly Situation Strong = new("strong player", 0, Outlasts: true, (_, _) => { });

    /// <summary>The first of the stun codes, which stuns for two seconds.</summary>
    private const int LongestStun = 11;

    private static readonly WeaponTag Boomerang = new(WeaponKind.Boomerang);

    /// <summary>The strong player's boomerang carries the longest stun, and it works if the boss can be stunned at all.</summary>
    public static Situation Stunned(double at) => new($"stunned at {at}", at, Outlasts: true, (game, boss) =>
    {
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (LongestStun, 1_000);
        boss.HitByTag(Boomerang, boss.WorldPosition);
    });

    /// <summary>The strong player's boomerang takes the boss's last hit point.</summary>
    public static Situation Felled(double at) => new($"felled at {at}", at, Outlasts: true, (_, boss) =>
    {
        boss.hp = 1;
        boss.HitByTag(Boomerang, boss.WorldPosition);
    });
}
