namespace Whirlway.Game.Stage;

/// <summary>The ribbon that celebrates a cleared stage.</summary>
public sealed class StageClearBanner : Widget
{
    /// <summary>Just under the band of the enemy's bar and the tutorial's tip, so that it hides neither.</summary>
    private const float RibbonY = 505;

    private readonly Image rays;
    private Routine showing;

    public StageClearBanner(Localizer text)
        : base(Box.Around(new Vector2(Screen.Width / 2, RibbonY), 460, 96))
    {
        Alpha = 0;
        rays = Add(new Image(Area.Centred(330, 330), "effects/rays") { Tint = Palette.Cream.WithAlpha(0.7f) });
        Add(new Frame(Area, Skin.Gold));
        Add(new Image(new Box(-26, 6, 76, 76), "icons/star"));
        Add(new Image(new Box(Area.Right - 50, 6, 76, 76), "icons/star"));
        Add(new Label(Area.Inset(56, 8).Shift(0, -4), TextStyle.Title, () => text["Stage Clear"]));
    }

    public void Show()
    {
        BringToFront();
        showing.Stop();
        showing = this.Start(StageClearCoroutine());
    }

    private IEnumerator<Wait> StageClearCoroutine()
    {
        this.KillTweens();
        (Scale, rays.Rotation) = (Vector2.Zero, 0);
        rays.RotateTo(90, 2.1f).Linear();
        this.FadeTo(1, 0.1f);
        this.ScaleTo(1.2f, 0.4f).Then(this.ScaleTo(1, 0.2f));
        yield return 1.6f;
        this.FadeTo(0, 0.5f);
    }
}
