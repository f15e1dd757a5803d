namespace Whirlway.Game.Progression.Abilities;

/// <summary>Text about abilities, on a dark plate where its red and gold stand out.</summary>
public sealed class AbilityPlate : Widget
{
    public AbilityPlate(Box box, Func<string> text, float size = 30)
        : base(box)
    {
        Add(new Frame(Area, Skin.Plain) { Tint = Palette.Ink });
        Add(new Label(Area.Inset(20, 6), new TextStyle(size, Rgba.White, Align.Left, Wraps: true), text));
        Glint = Add(new Glint(Area));
    }

    public Glint Glint { get; }
}
