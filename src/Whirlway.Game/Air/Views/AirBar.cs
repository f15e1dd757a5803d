using Whirlway.Game.Modes.Views;

namespace Whirlway.Game.Air.Views;

/// <summary>Along the bottom of the sky: the player's attack and board, the way out, the rules and the skills.</summary>
public sealed class AirBar : Widget
{
    private const float Height = 130;
    private const float Edge = 16;

    public AirBar(AirStageManager scene)
        : base(new Box(0, Screen.Height - Height - Edge, Screen.Width, Height))
    {
        Anchor = Anchor.Bottom;
        var room = Area.Inset(Edge, 0);
        Add(new StrengthLines(new Box(Edge, -92, 460, 84), scene));
        Add(new LeaveButtons(room.CutLeft(200, 12), scene));
        Add(new Button(nameof(scene.ItemNoticeOpen), room.CutLeft(110, 12).Centred(96, 96), Skin.Violet, scene.ItemNoticeOpen)).WithIcon("icons/info");
        Add(scene.BuildSkillBar(room.CutRight(570).Centred(570, 96)));
    }
}
