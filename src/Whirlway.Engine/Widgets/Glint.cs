namespace Whirlway.Engine.Widgets;

/// <summary>A white flash over something that has just changed. It is invisible until played.</summary>
public sealed class Glint : Frame
{
    public const float UsualSeconds = 0.5f;
    private const float Brightest = 0.7f;

    public Glint(Box box)
        : base(box, Skin.Plain) => Alpha = 0;

    public void Play(float seconds = UsualSeconds)
    {
        this.KillTweens();
        Alpha = Brightest;
        this.FadeTo(0, seconds);
    }
}
