/*
 * Stacks two icon-and-text lines in one box, their texts being functions that read the scene's
 * data and stats, so later changes to damage level or boomerang count can show.
 */
using Whirlway.Game.Board;

namespace Whirlway.Game.Modes.Views;

/// <summary>The attack line and the board count that a side scene shows of the player: "12,500 (+340%)" and "18/25".</summary>
public sealed class StrengthLines : Widget
{
    private const float TextSize = 28;
    private const float IconGap = 4;

    public StrengthLines(Box box, SessionScene scene)
        : base(box)
    {
        var (data, stats) = (scene.Data, scene.Stats);
        AddLine(Area.Row(0, 2), "icons/sword", () => $"{stats.damage[data.damageLevel].Grouped()} (+{stats.currentDamagePercent.Grouped()}%)");
        AddLine(Area.Row(1, 2), "icons/capacity", () => $"{data.boomerangCount.Plain()}/{MergeBoard.Capacity(data, stats).Plain()}");
    }

    private void AddLine(Box line, string icon, Func<string> text)
    {
        // The icon takes a square as wide as the line is high; CutLeft shrinks line, so the label
        // gets the remainder.
        Add(new Image(line.CutLeft(line.Height, IconGap), icon));
        Add(new Label(line, TextStyle.Light.Sized(TextSize).Aligned(Align.Left), text));
    }
}
