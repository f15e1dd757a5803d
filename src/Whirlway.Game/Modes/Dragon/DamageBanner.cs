/*
 * Shows two pills during a run, each fed by a function that reads the scene's own counters, so
 * neither needs to be told of a change.
 */
namespace Whirlway.Game.Modes.Dragon;

/// <summary>The run's damage in the colour of its tier, and what the next fireball will deal.</summary>
public sealed class DamageBanner : Widget
{
    public DamageBanner(DragonStageManager scene)
        : base(new Box(140, 250, Screen.Width - 280, 140))
    {
        var room = Area;
        var total = Add(new Frame(room.CutTop(80, 8), Skin.Pill));
        var line = total.Area.Inset(20, 6);
        total.Add(new Image(line.CutLeft(line.Height, 10), "icons/sword"));
        total.Add(new Label(line, TextStyle.Light.Sized(50), () => Shown(scene.damageCount)));
        var next = Add(new Frame(room.Centred(520, room.Height), Skin.Pill));
        line = next.Area.Inset(16, 4);
        next.Add(new Image(line.CutLeft(line.Height, 8), FireBall.Picture));
        // The scene raises fireBallCount as a ball reaches the player, not as it is thrown, so the
        // figure stays at 1,000,000 until the first lands and then turns to 2,000,000.
        next.Add(new Label(line, TextStyle.Light.Sized(30), () => FireBalls.Damage(scene.fireBallCount).Grouped()));
        this.ShowWhen(() => scene.isDungeonStart);
    }

    private static string Shown(Int128 damage) => damage.Grouped().Coloured(DragonTiers.Colour(DragonTiers.TierOf(damage)));
}
