namespace Whirlway.Game.Modes.Views;

/// <summary>A button in the bottom row of a mode's panel or entry page, named after its operation.</summary>
public sealed record ModeAction(string Name, string Icon, string Term, Action Press, string Look = Skin.Blue)
{
    public static ModeAction Start(string name, Action press) => new(name, "icons/play", "ModeStart", press, Skin.Green);

    public static ModeAction Skip(string name, Action press) => new(name, "icons/skip", "ModeSkip", press);

    public static ModeAction Refill(string name, Action press, KeyRefill refill) => new(name, "icons/refresh", refill.Words.Caption, press, Skin.Violet);

    public Button Build(Box box, Localizer text) => box.Width < 280
        ? new Button(Name, box, Look, Press).WithIconAbove(Icon, () => text[Term])
        : new Button(Name, box, Look, Press).WithIconBeside(Icon, () => text[Term], 42);
}
