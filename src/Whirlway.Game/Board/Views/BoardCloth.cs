/*
 * Draws a shadow, a rim and the cloth over each other, measured from the board's bounds at each
 * draw.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Board.Views;

/// <summary>The cloth that the boomerangs lie on, in the worn background's pattern.</summary>
public sealed class BoardCloth : Node
{
    private const float Rim = 5;

    [Pictures] private static readonly ImmutableArray<string> Cloths = Pictures.Numbered("backgrounds/board-", 5);

    private readonly MergeBoard board;
    private readonly DataManager data;

    public BoardCloth(MergeBoard board, DataManager data)
    {
        (this.board, this.data) = (board, data);
        // Draw works in interface units with y down; this shrinks them to world units with y up,
        // hence the negated tops there.
        Scale = new Vector2(1, -1) / Screen.UnitsPerWorldUnit;
    }

    protected override void Draw(Painter painter)
    {
        const float Unit = Screen.UnitsPerWorldUnit;
        var bounds = board.Bounds;
        // The negative inset grows the box by the hem on each side.
        var cloth = new Box(-bounds.HalfWidth * Unit, -BoardBounds.Top * Unit, 2 * bounds.HalfWidth * Unit, (BoardBounds.Top - bounds.Bottom) * Unit)
            .Inset(-BoardBounds.Hem * Unit);
        painter.Solid(cloth.Inset(-200, 0).Shift(0, 12), Palette.Night);
        painter.Stretched("ui/board-rim", cloth.Inset(-Rim));
        painter.Stretched(Cloths[data.currentBackground], cloth);
    }
}
