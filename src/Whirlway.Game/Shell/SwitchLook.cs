namespace Whirlway.Game.Shell;

/// <summary>How every switch of the game shows its state: "ON" in pure green, "OFF" in pure red, its picture grey while off.</summary>
public static class SwitchLook
{
    public static readonly Rgba OnColour = new(0, 1, 0);

    public static readonly Rgba OffColour = Rgba.Red;

    /// <summary>The tint of a switch's picture while it is off.</summary>
    public static readonly Rgba OffTint = new(0.5f, 0.5f, 0.5f);

    public static string Word(Localizer text, bool on) => on ? text["On"].Coloured(OnColour) : text["Off"].Coloured(OffColour);

    public static Rgba Tint(bool on) => on ? Rgba.White : OffTint;
}
