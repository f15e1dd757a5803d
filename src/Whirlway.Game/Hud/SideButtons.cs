namespace Whirlway.Game.Hud;

/// <summary>
/// The small buttons down one edge of the stage. Those that are showing close ranks, outer column first. Where the road stands high
/// (the expanded view), the right side keeps to the two rows beside the stage header, above the tallest monsters' heads: what does
/// not fit there folds away behind a last button, which unfolds it below, over the road, until one of them is pressed, it is folded
/// again, a few seconds have passed or the stage changes: unfolded it covers the fight, so it stays out only as long as a player
/// takes to choose.
/// </summary>
public sealed class SideButtons : Widget
{
    // A button is wider than tall, and the gaps between columns and between rows are one width, so that the buttons read as
    // one group. A caption keeps within its button where it reads there; a long word that would not reaches into the gap beside
    // it and so keeps a readable size. The outer two columns keep clear of the stage header, and the rows keep the height of the
    // stage.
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
    private const int RowsOnTheRight = 4;
    private const int FullColumnsOnTheRight = 2;
    private const int RowsBesideTheHeader = 2;

    /// <summary>Folded, the right side shows this many places, the last of them the button that unfolds the rest.</summary>
    private const int FoldedPlaces = FullColumnsOnTheRight * RowsBesideTheHeader;

    /// <summary>Unfolded, the rest reach down this many rows, which end above the skills under the road.</summary>
    private const int MostRowsUnfolded = 3;

    /// <summary>How long the rest stay unfolded when none of them is pressed: time to read the captions and choose.</summary>
    public const float UnfoldedSeconds = 5;

    private readonly bool fromLeft;
    private readonly int perColumn;
    private readonly Func<bool> highRoad;
    private readonly SortedList<int, Button> buttons = [];
    private readonly List<Button> showing = [];
    private bool unfolded;
    private double unfoldedAt;

    /// <param name="fromLeft">Which edge the buttons stand down.</param>
    /// <param name="highRoad">Whether the road stands so high that only the rows beside the header are clear of it.</param>
    /// <param name="foldCaption">The caption of the button that unfolds the rest.</param>
    public SideButtons(bool fromLeft, Func<bool>? highRoad = null, Func<string>? foldCaption = null)
        : base(new Box(0, Top, Screen.Width, 440))
    {
        (this.fromLeft, perColumn, this.highRoad) = (fromLeft, fromLeft ? 3 : RowsOnTheRight, highRoad ?? (() => false));
        Fold = Add(Dressed(new Button(nameof(ToggleFold), ButtonBox, Skin.Cream, ToggleFold),
            () => unfolded ? "icons/arrow-up" : "icons/arrow-down", foldCaption ?? (() => string.Empty)));
        Fold.WithRedDot(() => buttons.Values.Any(button => button.Folded && button.Children.OfType<RedDot>().Any(dot => dot.Wanted)));
        Fold.Active = false;
    }

    public Button this[int rank] => buttons[rank];

    /// <summary>How far in from its edge the buttons reach in two columns, as the left side and, at first, the right.</summary>
    public const float TwoColumnsReach = Edge + Pitch + Side;

    /// <summary>How far in from its edge the buttons reach once the right side has grown its third column.</summary>
    public const float ThreeColumnsReach = Edge + FullColumnsOnTheRight * Pitch + Side;

    /// <summary>The button that unfolds what the high road leaves no room for; it shows only while something is folded away.</summary>
    public Button Fold { get; }

    /// <summary>What the high road leaves no room for is unfolded below the buttons beside the header.</summary>
    public bool Unfolded => unfolded && Fold.ActiveInTree;

    /// <summary>How far in from its edge of the screen the showing buttons reach; 0 while none shows.</summary>
    public float Reach { get; private set; }

    private static Box ButtonBox => new(0, 0, Side, Height);

    /// <summary>Adds a button; lower ranks come first.</summary>
    public Button Add(int rank, string name, string icon, Func<string> caption, Action press)
    {
        // A press folds the others away again, once it has done what it does, as a menu that it opens would hide them anyway.
        var button = Add(Dressed(new Button(name, ButtonBox, Skin.Cream, () =>
        {
            unfolded = false;
            press();
        }), () => icon, caption));
        buttons.Add(rank, button);
        return button;
    }

    /// <summary>Folds or unfolds what the high road leaves no room for; the views are refreshed after every input.</summary>
    public void ToggleFold() => (unfolded, unfoldedAt) = (!unfolded, Loop.Seconds);

    /// <summary>Folds away what is unfolded, as a fight begins or the road moves to another stage.</summary>
    public void FoldAway() => unfolded = false;

    protected override void OnRefresh()
    {
        showing.Clear();
        showing.AddRange(buttons.Values.Where(button => button.Wanted));
        var folding = !fromLeft && highRoad() && showing.Count > FoldedPlaces;
        unfolded &= folding && Loop.Seconds - unfoldedAt < UnfoldedSeconds;
        Fold.Active = folding;
        if (folding)
        {
            LayOutFolded();
            return;
        }

        // Three columns of this many rows, less the two beside the header, hold them all.
        var rows = fromLeft ? perColumn : Math.Max(perColumn, (int)Math.Ceiling((showing.Count + RowsBesideTheHeader) / (FullColumnsOnTheRight + 1f)));
        rows = !fromLeft && highRoad() ? RowsBesideTheHeader : rows;
        var (place, columns) = (0, 0);
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons.GetValueAtIndex(i);
            button.Folded = false;
            var (column, row) = Spot(place, rows);
            Put(button, column, row);
            if (button.Active)
            {
                (place, columns) = (place + 1, column + 1);
            }
        }

        Reach = ReachOf(columns);
    }

    /// <summary>
    /// The first buttons beside the header, the fold in the last place there, and the rest, while unfolded, in rows below, column
    /// by column from the edge as usual: in the same two columns, which the ore grid keeps clear of as it folds out beside them, and
    /// in a third where two would reach down to the skills under the road.
    /// </summary>
    private void LayOutFolded()
    {
        var below = showing.Count - (FoldedPlaces - 1);
        var rows = Math.Min((int)Math.Ceiling(below / (float)FullColumnsOnTheRight), MostRowsUnfolded);
        var columns = FullColumnsOnTheRight;
        for (var place = 0; place < showing.Count; place++)
        {
            var (button, tray) = (showing[place], place - (FoldedPlaces - 1));
            button.Folded = tray >= 0 && !unfolded;
            if (tray < 0)
            {
                Put(button, place / RowsBesideTheHeader, place % RowsBesideTheHeader);
                continue;
            }

            Put(button, tray / rows, RowsBesideTheHeader + tray % rows);
            columns = unfolded ? Math.Max(columns, tray / rows + 1) : columns;
        }

        Put(Fold, (FoldedPlaces - 1) / RowsBesideTheHeader, (FoldedPlaces - 1) % RowsBesideTheHeader);
        Reach = ReachOf(columns);
    }

    private void Put(Button button, int column, int row)
    {
        var inset = Edge + column * Pitch;
        button.Position = new Vector2(fromLeft ? inset : Screen.Width - Side - inset, row * RowPitch);
    }

    private static float ReachOf(int columns) => columns == 0 ? 0 : Edge + (columns - 1) * Pitch + Side;

    private static Button Dressed(Button button, Func<string?> icon, Func<string> caption)
    {
        // The picture ends above the caption's box: Arabic's tall letters and dots fill that box to its top.
        var picture = Height - CaptionHeight - 2 * IconInset;
        button.Face.Add(new Image(new Box((Side - picture) / 2, IconInset, picture, picture), icon));
        var style = TextStyle.Light.Sized(24);
        var within = button.Face.Add(new Label(new Box(0, Height - CaptionHeight, Side, 32), style, caption));
        // A wider caption may reach into the gap on either side, but stops short of its neighbour's so two words never read as one.
        var captionWidth = Pitch - CaptionGap;
        var wide = button.Face.Add(new Label(new Box((Side - captionWidth) / 2, Height - CaptionHeight, captionWidth, 32), style, caption));
        within.ShowWhen(() => FigureLines.Fits(caption(), within));
        wide.ShowWhen(() => !FigureLines.Fits(caption(), within));
        return button;
    }

    /// <summary>The column, counted from the edge, and the row of the button that shows at a place.</summary>
    private (int Column, int Row) Spot(int place, int rows)
    {
        var full = fromLeft ? int.MaxValue : FullColumnsOnTheRight * rows;
        return place < full ? (place / rows, place % rows) : (FullColumnsOnTheRight, RowsBesideTheHeader + place - full);
    }
}
