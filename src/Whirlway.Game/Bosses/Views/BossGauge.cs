using Whirlway.Game.Hud;

namespace Whirlway.Game.Bosses.Views;

/// <summary>
/// A boss's own count towards something, under its hit points: "12 / 50", and beside it what has piled up so far: "X 3". Its bar
/// slides to each new count, unless its owner moves the bar itself.
/// </summary>
public sealed class BossGauge : Widget, ITicking
{
    /// <summary>How long a hit gauge's bar takes to reach a new count.</summary>
    public const float HitSlideSeconds = 0.2f;

    private const float Height = 44;
    private const float Pitch = 50;

    private const float Left = 452;

    /// <summary>How far it ends short of the side buttons' inner column (the Arena's), which reaches up beside its first line.</summary>
    private const float Gap = 8;

    private static float Width => Screen.Width - SideButtons.ThreeColumnsReach - Gap - Left;

    /// <summary>The count's share of its goal, for a gauge that follows a count; none for one whose owner moves the bar.</summary>
    private readonly Func<float>? fraction;
    private float target;

    /// <summary>A second gauge goes on <paramref name="line"/> 1.</summary>
    /// <param name="tallyFromOne">The tally stays hidden until something has piled up.</param>
    public BossGauge(
        string icon,
        Func<int> count,
        Func<int> goal,
        Func<int>? tally = null,
        int line = 0,
        bool tallyFromOne = false)
        : this(icon, () => $"{count()} / {goal()}", tally, line, tallyFromOne)
    {
        fraction = () => (float)count() / Math.Max(1, goal());
        Bar.Fill = target = fraction();
    }

    /// <summary>A gauge whose fill its owner tweens, empty at first; with no caption it shows the fill alone.</summary>
    public BossGauge(string icon, Func<string>? caption, Func<int>? tally = null, int line = 0, bool tallyFromOne = false)
        : base(new Box(Left, 322 + line * Pitch, Width, Height))
    {
        var room = Area;
        Add(new Image(room.CutLeft(Height + 4, 4).Inset(0, -2), icon));
        if (tally is not null)
        {
            var label = Add(new Label(room.CutRight(84, 4), TextStyle.Light.Sized(32)).Showing(tally, times => $"X {times}"));
            if (tallyFromOne)
            {
                label.ShowWhen(() => tally() > 0);
            }
        }

        Bar = Add(new Bar(room, Palette.Purple, fill: null, caption) { Fill = 0 });
    }

    public Bar Bar { get; }

    public void Tick() => Follow();

    /// <summary>Slides the bar to the count's share of its goal, if that has moved.</summary>
    public void Follow()
    {
        if (fraction is null || fraction() is var now && now == target)
        {
            return;
        }

        target = now;
        Bar.KillTweens();
        Bar.FillTo(target, HitSlideSeconds);
    }
}
