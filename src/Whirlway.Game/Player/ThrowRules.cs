namespace Whirlway.Game.Player;

/// <summary>Where a shot leaves: so far to the right of the hero's chest, or of the monkey's.</summary>
public readonly record struct ThrowOrigin(float X, bool FromMonkey = false)
{
    private const float MonkeyChestHeight = 0.3f;

    public Vector2 Point(Fighter fighter, float height) => new Vector2(X, height)
        + (FromMonkey ? fighter.Party.Monkey.WorldPosition + new Vector2(0, MonkeyChestHeight) : fighter.WorldPosition);
}

/// <summary>The ways in which the throw loop differs between scenes.</summary>
public sealed record ThrowRules(ThrowOrigin Spanner, ThrowOrigin ShadowSpanner, ThrowOrigin Shadow)
{
    public static readonly ThrowRules BehindHero = new(new(-0.5f), new(-0.9f), new(-0.4f));

    /// <summary>Where the monkey rides along, his spanners and the hero's shadow leave from him, and his shadow's a little behind.</summary>
    public static readonly ThrowRules FromMonkey = new(new(0, FromMonkey: true), new(-0.5f, FromMonkey: true), new(0, FromMonkey: true));

    /// <summary>The monkey throws one more spanner from here, before his usual ones.</summary>
    public ThrowOrigin? ExtraSpanner { get; init; }

    /// <summary>The monkey swings along with every throw, and his shadow throws, even when the monkey throws nothing himself.</summary>
    public bool MonkeySwingsEveryThrow { get; init; }
}
