namespace Whirlway.Game.Combat.Feedback;

/// <summary>The looks of floating text. Every kind starts right at the point it is given; only its motion takes it elsewhere.</summary>
/// <param name="OwnSeconds">
/// How long a text of this kind lasts, whatever the scene's texts last; null for the scene's. A side scene that clears its field
/// leaves such a text to run out by itself.
/// </param>
public sealed record TextKind(TextStyle Style, float? OwnSeconds = null)
{
    /// <summary>The companions' numbers last a second in every scene.</summary>
    private const float CompanionSeconds = 1;

    public static readonly TextKind Damage = Of(42, Rgba.White);
    public static readonly TextKind Critical = Of(46, Palette.Gold);
    public static readonly TextKind PowerCritical = Of(50, Palette.Orange);
    public static readonly TextKind Poison = Of(34, Palette.Purple);
    public static readonly TextKind Stun = Of(34, Rgba.Hex(0xfff6b0));
    public static readonly TextKind KnockBack = Of(30, Palette.Cyan);
    public static readonly TextKind PlusDamage = Of(36, Rgba.Hex(0xff9e9e));
    public static readonly TextKind Dragongju = Of(38, Rgba.Hex(0xff8fd0)) with { OwnSeconds = CompanionSeconds };
    public static readonly TextKind Monkey = Of(38, Rgba.Hex(0x9fd8ff)) with { OwnSeconds = CompanionSeconds };
    public static readonly TextKind Heal = Of(34, Rgba.Hex(0x7dffb3));
    public static readonly TextKind Hurt = Of(42, Rgba.Hex(0xff7a70));

    private static TextKind Of(float size, Rgba colour) => new(new TextStyle(size, colour, Outlined: true));
}
