using Whirlway.Game.Modes.Views;

namespace Whirlway.Game.Modes.Water;

/// <summary>All that covers the sea during a run: the give-up button, the water time and the skills.</summary>
public sealed class WaterRunBar : Widget
{
    private const float Height = 150;

    public WaterRunBar(WaterStageManager scene)
        : base(new Box(0, Screen.Height - Height, Screen.Width, Height))
    {
        Anchor = Anchor.Bottom;
        var room = Area.Inset(14, 14);
        Add(new LeaveButtons(room.CutLeft(200, 14), scene));
        var skills = room.CutRight(570, 14);
        Add(scene.BuildSkillBar(skills));
        Add(new Bar(room.Centred(room.Width, 56), Palette.Gold, () => scene.Clock.Gauge, () => scene.Clock.Text));
        this.ShowWhen(() => scene.isDungeonStart);
    }
}
