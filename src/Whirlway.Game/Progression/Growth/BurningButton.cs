using Whirlway.Game.Hud;

namespace Whirlway.Game.Progression.Growth;

/// <summary>The burning skill's place on the board, once the third craft skill is learnt: its level, the seconds left, and the way to its panel.</summary>
public static class BurningButton
{
    private const int Rank = 1;
    private const float DimAlpha = 0.5f;
    private const float FadeSeconds = 1;

    public static void AddTo(GameScene scene, BurningManager burning)
    {
        scene.Panels.Register(Panel.Burning, _ => new BurningUIManager(scene, burning));
        var button = scene.Board.Tools
            .Add(Rank, Panel.Burning.Opener, "icons/burning", Caption, burning.BurningUISetActive)
            .WithRedDot(() => burning.IsFree)
            .ShowWhen(() => burning.IsUnlocked);
        button.Face.Children.OfType<Image>().Single().LitWhileBurning(burning);
        button.Add(new Label(new Box(0, -16, button.Area.Width - 24, 32), TextStyle.Light.Sized(24)))
            .Showing(() => (scene.Data.burningSkillLevel, scene.Text.Language), _ => burning.LevelText);

        string Caption() => burning.IsOn ? scene.Data.burningSkillTime.Plain() : scene.Text["BurningButton"];
    }

    /// <summary>
    /// Fades a flame up when burning starts, and down when it ends, from that very moment rather than from the next refresh of the
    /// views, which may come a fifth of a second later.
    /// </summary>
    public static Image LitWhileBurning(this Image flame, BurningManager burning)
    {
        var lit = false;
        flame.Alpha = DimAlpha;
        burning.Switched += Follow;
        return flame.Bind(_ => Follow());

        void Follow()
        {
            if (lit != burning.IsOn)
            {
                lit = burning.IsOn;
                flame.KillTweens();
                flame.FadeTo(lit ? 1 : DimAlpha, FadeSeconds);
            }
        }
    }
}
