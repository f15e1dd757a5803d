using Whirlway.Game.Hud;

namespace Whirlway.Game.Progression.Growth;

/// <summary>The burning skill's place on the board: its level, the seconds left, and the way to its panel.</summary>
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
            .WithRedDot(() => burning.IsUnlocked && burning.IsFree);
        button.Face.Children.OfType<Image>().Single().LitWhileBurning(burning);
        button.Add(new Image(new Box(-4, -8, 44, 44), "icons/lock").ShowWhen(() => !burning.IsUnlocked));
        button.Add(new Label(new Box(0, -16, button.Area.Width - 24, 32), TextStyle.Light.Sized(24)))
            .Showing(() => (scene.Data.burningSkillLevel, scene.Text.Language), _ => burning.LevelText)
            .ShowWhen(() => burning.IsUnlocked);

        string Caption() => burning.IsOn ? scene.Data.burningSkillTime.Plain() : scene.Text["BurningButton"];
    }

    /// <summary>Fades a flame up when burning starts, and down when it ends.</summary>
    public static Image LitWhileBurning(this Image flame, BurningManager burning)
    {
        var lit = false;
        flame.Alpha = DimAlpha;
        return flame.Bind(_ =>
        {
            if (lit != burning.IsOn)
            {
                lit = burning.IsOn;
                flame.KillTweens();
                flame.FadeTo(lit ? 1 : DimAlpha, FadeSeconds);
            }
        });
    }
}
