namespace Whirlway.Engine.Widgets;

/// <summary>A list or grid moved by wheel and drag. An item is built when it first comes into sight, and rests while out of it.</summary>
public sealed class ScrollList : Widget, ITicking
{
    private const float WheelStep = 170;
    private const float Friction = 0.9f;
    private const float WheelEase = 0.35f;
    private const float ThumbWidth = 8;
    private const float Margin = 16;

    private readonly Func<int, Box, Widget> build;
    private readonly Widget?[] items;
    private readonly Widget content;
    private readonly float itemHeight;
    private readonly float gap;
    private readonly int columns;
    private float? dragY;
    private float offsetLastTick;
    private float speed;
    private float wheelLeft;
    private bool gliding;

    /// <summary><paramref name="build"/> gets an item's index and the box to build it in.</summary>
    public ScrollList(Box box, int count, float itemHeight, Func<int, Box, Widget> build, int columns = 1, float gap = 14)
        : base(box)
    {
        (this.build, this.itemHeight, this.columns, this.gap) = (build, itemHeight, columns, gap);
        items = new Widget?[count];
        Anchor = Anchor.Stretch;
        BlocksPointer = true;
        ClipsChildren = true;
        content = Add(new Widget(Area));
    }

    /// <summary>How far the list is scrolled from its top.</summary>
    public float Offset
    {
        get => -content.Y;
        set
        {
            content.Y = -Math.Clamp(value, 0, Math.Max(0, Length - Size.Y));
            ShowItemsInSight();
        }
    }

    private float Pitch => itemHeight + gap;

    private float Length => (items.Length + columns - 1) / columns * Pitch - gap + 2 * Margin;

    /// <summary>Brings an item to the middle, or as near as the ends allow, and returns it.</summary>
    public Widget ScrollTo(int index)
    {
        StopGlide();
        (speed, wheelLeft) = (0, 0);
        Offset = BoxOf(index).Centre.Y - Size.Y / 2;
        return Item(index);
    }

    /// <summary>Moves the list so that an item ends in the middle, as far as the ends allow, and returns the item.</summary>
    public Widget GlideTo(int index, float seconds)
    {
        Glide(BoxOf(index).Centre.Y - Size.Y / 2, seconds);
        return Item(index);
    }

    /// <summary>Brings something inside one of the items to the middle.</summary>
    public void Reveal(Widget inner)
    {
        StopGlide();
        (speed, wheelLeft) = (0, 0);
        Offset = MiddleOf(inner);
    }

    /// <summary>Moves the list so that something inside one of the items ends in the middle, as far as the ends allow.</summary>
    public void GlideToward(Widget inner, float seconds) => Glide(MiddleOf(inner), seconds);

    /// <summary>Every item, built if need be; for tools that must see them all.</summary>
    public IEnumerable<Widget> AllItems() => Enumerable.Range(0, items.Length).Select(Item);

    public void Tick()
    {
        if (dragY is not null)
        {
            speed = (speed + Offset - offsetLastTick) / 2;
            offsetLastTick = Offset;
        }
        else if (Math.Abs(speed) + Math.Abs(wheelLeft) > 0.5f)
        {
            Offset += speed + wheelLeft * WheelEase;
            speed *= Friction;
            wheelLeft *= 1 - WheelEase;
        }
    }

    internal void Wheel(float notches)
    {
        StopGlide();
        wheelLeft -= notches * WheelStep;
    }

    protected internal override void OnPress(Vector2 point)
    {
        StopGlide();
        (dragY, speed, wheelLeft, offsetLastTick) = (point.Y, 0, 0, Offset);
    }

    protected internal override void OnDrag(Vector2 point)
    {
        Offset += dragY!.Value - point.Y;
        dragY = point.Y;
    }

    protected internal override void OnRelease(bool clicked) => dragY = null;

    protected internal override void Draw(Painter painter)
    {
        if (Length > Size.Y)
        {
            var track = new Box(Size.X - ThumbWidth - 4, Margin, ThumbWidth, Size.Y - 2 * Margin);
            var height = Math.Max(track.Height * Size.Y / Length, 50);
            var thumb = track with { Y = track.Y + (track.Height - height) * Offset / (Length - Size.Y), Height = height };
            painter.Stretched(Skin.Plain, thumb, Palette.SoftInk.WithAlpha(0.55f));
        }
    }

    protected override void OnRefresh() => Offset = Offset;

    private Box BoxOf(int index) =>
        new Box(Margin, Margin + index / columns * Pitch, Area.Width - 2 * Margin, itemHeight).Column(index % columns, columns, gap);

    private Widget Item(int index)
    {
        if (items[index] is not { } item)
        {
            items[index] = item = build(index, BoxOf(index));
            item.Active = false;
            content.Add(item);
        }

        return item;
    }

    private void ShowItemsInSight()
    {
        var first = (int)((Offset - Margin) / Pitch) * columns;
        var end = (int)((Offset + Size.Y - Margin) / Pitch + 1) * columns;
        for (var i = 0; i < items.Length; i++)
        {
            if (i >= first && i < end)
            {
                Item(i).Active = true;
            }
            else
            {
                items[i]?.Active = false;
            }
        }
    }

    /// <summary>The offset that puts the middle of something inside an item in the middle of the list.</summary>
    private float MiddleOf(Widget inner)
    {
        var y = inner.Size.Y / 2;
        for (Node node = inner; node != content; node = node.Parent!)
        {
            y += node.Y;
        }

        return y - Size.Y / 2;
    }

    private void Glide(float offset, float seconds)
    {
        StopGlide();
        (speed, wheelLeft, gliding) = (0, 0, true);
        var end = Math.Clamp(offset, 0, Math.Max(0, Length - Size.Y));
        this.TweenValue(Offset, end, seconds, value => Offset = value).OnDone(() => gliding = false);
    }

    /// <summary>The player's own scrolling, or a jump elsewhere, takes over from a glide.</summary>
    private void StopGlide()
    {
        if (gliding)
        {
            gliding = false;
            this.KillTweens(Tweened.Value);
        }
    }
}
