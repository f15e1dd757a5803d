namespace Whirlway.Engine.Widgets;

/// <summary>A cream sheet with rows of tabs along its top, showing one page at a time.</summary>
public sealed class Tabs : Widget
{
    public const float TabHeight = 92;

    private const float Gap = 8;
    private const float Overlap = 8;
    private const float SheetRim = 6;
    private const float LockSize = 40;
    private const float LockRise = 8;
    private const float LowerLockSize = 28;
    private const float CaptionInset = 14;
    private const float NarrowedInset = 0;

    /// <summary>The caption narrowed for a lock keeps this far from it, so that no letter touches it; a round dot leaves room enough.</summary>
    private const float MarkGap = 4;
    private const float CaptionSize = 34;

    private readonly IReadOnlyList<Tab> tabs;
    private readonly LazyView[] pages;

    /// <summary>A row of tabs reads as one size: every caption takes the size at which the longest fits.</summary>
    private readonly SharedSize captions = new();

    /// <summary><paramref name="spareRight"/> keeps room beside the tabs, as for a close button.</summary>
    public Tabs(Box box, IReadOnlyList<Tab> tabs, int perRow = 5, float spareRight = 0, bool withSheet = true)
        : base(box)
    {
        this.tabs = tabs;
        Anchor = Anchor.Stretch;
        var rows = (tabs.Count + perRow - 1) / perRow;
        var columns = (tabs.Count + rows - 1) / rows;
        var body = Area;
        var strip = body.CutTop(rows * (rows > 1 ? TabHeight - 10 : TabHeight), withSheet ? -Overlap : 0).Inset(14, 0);
        strip.CutRight(spareRight);
        if (withSheet)
        {
            Add(new Frame(body, Skin.Panel) { Anchor = Anchor.Stretch, BlocksPointer = true });
            body = body.Inset(SheetRim);
            body.CutTop(Overlap);
        }

        pages = [.. tabs.Select(tab => Add(new LazyView(body, tab.Build) { ShownAhead = tab.ShownAhead }))];
        Buttons = [.. tabs.Select((tab, index) => Add(TabButton(index, strip.Cell(index, columns, rows, rows > 1 ? Gap / 2 : Gap), index < columns)))];
        pages[0].Active = true;
        this.Bind(_ => captions.Fit(Loop));
    }

    public event Action<int>? Changed;

    public int Selected { get; private set; }

    public IReadOnlyList<Button> Buttons { get; }

    internal IReadOnlyList<LazyView> Pages => pages;

    public Widget Page(int index) => pages[index].Content;

    /// <summary>Shows a page and returns it.</summary>
    public Widget Select(int index)
    {
        if (index != Selected)
        {
            pages[Selected].Active = false;
            Selected = index;
            pages[index].Active = true;
            Changed?.Invoke(index);
        }

        return Page(index);
    }

    /// <summary>
    /// The lock and the dot stay inside their own tab's column, so neither reaches over the gap onto a neighbour;
    /// only tabs of the top row may rise above their edge, where no other tab lies. Below the top row there is no room
    /// above, so a smaller lock takes the top right corner, clear of the caption, which a locked tab's dot never needs.
    /// </summary>
    private Button TabButton(int index, Box box, bool topRow)
    {
        var tab = tabs[index];
        var button = new Button(tab.Name, box, Skin.Violet, () => Press(index));
        var marks = new List<(Box Mark, float Gap, Func<bool> Shows)>();
        if ((tab.LockShown ?? tab.Locked) is { } locked)
        {
            var lockBox = topRow ? new Box(0, -LockRise, LockSize, LockSize) : new Box(box.Width - LowerLockSize, 0, LowerLockSize, LowerLockSize);
            marks.Add((lockBox, MarkGap, locked));
            button.Add(new Image(lockBox, "icons/lock").ShowWhen(locked));
        }

        Func<bool>? lit = null;
        if (tab.RedDot is { } dot)
        {
            // A locked tab cannot be opened, so its dot would only invite a refused press, and it would sit on the caption.
            lit = tab.Locked is null ? dot : () => dot() && !LockShows(tab);
            var centre = RedDot.InCorner(box.Width, tab.RedDotCount is not null, overhang: topRow);
            var diameter = RedDot.Diameter(tab.RedDotCount is not null);
            marks.Add((Box.Around(centre, diameter, diameter), 0, lit));
        }

        if (tab.Icon is not null)
        {
            captions.Add(button.WithIconBeside(tab.Icon, tab.Caption, 30).Face.Children.OfType<Label>().Last(), tab.Caption);
        }
        else
        {
            AddCaption(button, tab, marks);
        }

        if (lit is not null)
        {
            button.WithRedDot(lit, tab.RedDotCount, RedDot.InCorner(box.Width, tab.RedDotCount is not null, overhang: topRow));
        }

        return button.Bind(bound => bound.Picture = index == Selected ? Skin.Gold : LockShows(tab) ? Skin.Grey : Skin.Violet);
    }

    /// <summary>Whether a press on the tab would open its page.</summary>
    public bool Opens(int index) => tabs[index].Locked?.Invoke() != true;

    private static bool LockShows(Tab tab) => (tab.LockShown ?? tab.Locked)?.Invoke() == true;

    /// <summary>
    /// While a mark in a corner of the tab shows (its lock, its dot), the caption narrows to keep clear of that mark's column, so
    /// no letter hides under it. The two never show at once.
    /// </summary>
    private void AddCaption(Button button, Tab tab, List<(Box Mark, float Gap, Func<bool> Shows)> marks)
    {
        var room = button.Top.Inset(CaptionInset, 4);
        var style = TextStyle.Light.Sized(CaptionSize);
        captions.Add(button.Face.Add(new Label(room, style, tab.Caption).ShowWhen(() => !marks.Exists(mark => mark.Shows()))), tab.Caption);
        foreach (var (mark, gap, shows) in marks)
        {
            // The narrowed caption takes back the far side's margin, so that a long word keeps a readable size.
            var clear = button.Top.Inset(NarrowedInset, 4);
            if (mark.X < room.Width / 2)
            {
                clear.CutLeft(mark.Right + gap - clear.X);
            }
            else
            {
                clear.CutRight(clear.Right - mark.X + gap);
            }

            captions.Add(button.Face.Add(new Label(clear, style, tab.Caption).ShowWhen(shows)), tab.Caption);
        }
    }

    private void Press(int index)
    {
        if (tabs[index].Locked?.Invoke() == true)
        {
            tabs[index].Refused?.Invoke();
        }
        else
        {
            Select(index);
        }
    }
}
