namespace Whirlway.Game.Combat.Feedback;

/// <summary>The looks of floating text.</summary>
/// <param name="Lane">Kinds that often appear together start a little apart, in world units.</param>
/// <param name="OwnSeconds">
/// How long a text of this kind lasts, whatever the scene's texts last; null for the scene's. A side scene that clears its field
/// leaves such a text to run out by itself.
/// </param>
public sealed record TextKind(TextStyle Style, Vector2 Lane = default, float? OwnSeconds = null)
{
    /// <summary>The companions' numbers last a second in every scene.</summary>
    private const float CompanionSeconds = 1;

    public static readonly TextKind Damage = Of(42, Rgba.White);
    public static readonly TextKind Critical = Of(46, Palette.Gold, 0.1f, 0.3f);
    public static readonly TextKind PowerCritical = Of(50, Palette.Orange, 0.1f, 0.45f);
    public static readonly TextKind Poison = Of(34, Palette.Purple);
    public static readonly TextKind Stun = Of(34, Rgba.Hex(0xfff6b0), 0.35f, -0.25f);
    public static readonly TextKind KnockBack = Of(30, Palette.Cyan, -0.3f, -0.3f);
    public static readonly TextKind PlusDamage = Of(36, Rgba.Hex(0xff9e9e));
    public static readonly TextKind Dragongju = Of(38, Rgba.Hex(0xff8fd0), 0.3f, 0.6f) with { OwnSeconds = CompanionSeconds };
    public static readonly TextKind Monkey = Of(38, Rgba.Hex(0x9fd8ff), -0.3f, 0.55f) with { OwnSeconds = CompanionSeconds };
    public static readonly TextKind Heal = Of(34, Rgba.Hex(0x7dffb3), 0.2f, 0.2f);
    public static readonly TextKind Hurt = Of(42, Rgba.Hex(0xff7a70));

    private static TextKind Of(float size, Rgba colour, float x = 0, float y = 0) => new(new TextStyle(size, colour, Outlined: true), new Vector2(x, y));
}
