namespace Whirlway.Game.Hud;

/// <summary>The small buttons down one edge of the stage. Those that are showing close ranks, outer column first.</summary>
public sealed class SideButtons(bool fromLeft) : Widget(new Box(0, SideButtons.Top, Screen.Width, 440))
{
    // A button is wider than tall, and the gaps between columns and between rows are one width, so that the buttons read as
    // one group. A long word of a caption may reach into the gap beside it and so keeps a readable size; the outer two columns
    // keep clear of the stage header, and the rows keep the height of the stage.
    private const float Top = 134;
    private const float Side = 104;
    private const float Height = 98;
    private const float Gap = 14;
    private const float Pitch = Side + Gap;
    private const float RowPitch = Height + Gap;
    private const float Edge = 8;
    private const float CaptionGap = 6;
    private const float CaptionHeight = 34;
    private const float IconInset = 3;

    // The left side is shorter, to keep clear of the hero. On the right a third column starts only below the stage header
    // and the enemy's panel, which it would otherwise cover; past that the columns reach further down.
    private readonly int perColumn = fromLeft ? 3 : RowsOnTheRight;
    private const int RowsOnTheRight = 4;
    private const int FullColumnsOnTheRight = 2;
    private const int RowsBesideTheHeader = 2;
    private readonly SortedList<int, Button> buttons = [];

    public Button this[int rank] => buttons[rank];

    /// <summary>How far in from its edge the buttons reach in two columns, as the left side and, at first, the right.</summary>
    public const float TwoColumnsReach = Edge + Pitch + Side;

    /// <summary>How far in from its edge the buttons reach once the right side has grown its third column.</summary>
    public const float ThreeColumnsReach = Edge + FullColumnsOnTheRight * Pitch + Side;

    /// <summary>The bottom of the right side's buttons, in interface units, in the rows it usually has.</summary>
    public const float RightBottom = Top + RowsOnTheRight * RowPitch - Gap;

    /// <summary>How far in from its edge of the screen the showing buttons reach; 0 while none shows.</summary>
    public float Reach { get; private set; }

    /// <summary>Adds a button; lower ranks come first.</summary>
    public Button Add(int rank, string name, string icon, Func<string> caption, Action press)
    {
        var button = Add(new Button(name, new Box(0, 0, Side, Height), Skin.Cream, press));
        // The picture ends above the caption's box: Arabic's tall letters and dots fill that box to its top.
        var picture = Height - CaptionHeight - 2 * IconInset;
        button.Face.Add(new Image(new Box((Side - picture) / 2, IconInset, picture, picture), icon));
        // A caption may reach into the gap on either side, but stops short of its neighbour's so two words never read as one.
        var captionWidth = Pitch - CaptionGap;
        button.Face.Add(new Label(new Box((Side - captionWidth) / 2, Height - CaptionHeight, captionWidth, 32), TextStyle.Light.Sized(24), caption));
        buttons.Add(rank, button);
        return button;
    }

    protected override void OnRefresh()
    {
        var showing = buttons.Values.Count(button => button.Active);
        // Three columns of this many rows, less the two beside the header, hold them all.
        var rows = fromLeft ? perColumn : Math.Max(perColumn, (int)Math.Ceiling((showing + RowsBesideTheHeader) / (FullColumnsOnTheRight + 1f)));
        var (place, columns) = (0, 0);
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons.GetValueAtIndex(i);
            var (column, row) = Spot(place, rows);
            var inset = Edge + column * Pitch;
            button.Position = new Vector2(fromLeft ? inset : Screen.Width - Side - inset, row * RowPitch);
            if (button.Active)
            {
                (place, columns) = (place + 1, column + 1);
            }
        }

        Reach = columns == 0 ? 0 : Edge + (columns - 1) * Pitch + Side;
    }

    /// <summary>The column, counted from the edge, and the row of the button that shows at a place.</summary>
    private (int Column, int Row) Spot(int place, int rows)
    {
        var full = fromLeft ? int.MaxValue : FullColumnsOnTheRight * rows;
        return place < full ? (place / rows, place % rows) : (FullColumnsOnTheRight, RowsBesideTheHeader + place - full);
    }
}
