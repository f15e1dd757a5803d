/*
 * Builds its layout from the top down by cutting strips off one box: first the fact row, then the
 * 110-high strip for the two buttons, and the boss list takes whatever is left. The order of the
 * CutTop calls is therefore the order on screen.
 */
using Whirlway.Game.Modes.Views;

namespace Whirlway.Game.Air.Views;

/// <summary>The Air tab of the fights panel: today's feathers and allowance, the reset and the skip, and the seventy bosses.</summary>
public sealed class AirBossPage : Widget
{
    private const float Gap = 12;

    public AirBossPage(Box box, GameScene scene, AirBossManager list)
        : base(box)
    {
        Anchor = Anchor.Stretch;
        var (data, text) = (scene.Data, scene.Text);
        var room = Area.Inset(18, 14);
        Add(new FactRow(
            room.CutTop(FactRow.Height, Gap),
            text,
            Fact.Count(Currency.Feather.Icon, "ModeToday", () => data.airTodayFeather),
            new Fact("icons/refresh", "AirAllowance", () => text["AirResetsLeft", data.airRefillCount])));
        var buttons = room.CutTop(110, Gap);
        var reset = new ModeAction(nameof(list.AirRefillNotice), "icons/refresh", "AirReset", list.AirRefillNotice, Skin.Violet);
        Add(reset.Build(buttons.Column(0, 2, Gap), text));
        Add(ModeAction.Skip(nameof(list.AirSkiplNotice), list.AirSkiplNotice).Build(buttons.Column(1, 2, Gap), text));
        // The tiles take both their name and their action from AirBossSceneMove, so the tile of
        // boss 12 is named "AirBossSceneMove:12" and passes 12 when pressed.
        Add(new AirBossList(room, nameof(list.AirBossSceneMove), list.Checks, text, list.AirBossSceneMove));
    }
}
