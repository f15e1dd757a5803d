namespace Whirlway.Game.Bosses.Views;

/// <summary>
/// A boss's own count towards something, under its hit points: "12 / 50", and beside it what has piled up so far: "X 3". Its bar
/// slides to each new count.
/// </summary>
public sealed class BossGauge : Widget, ITicking
{
    /// <summary>How long a hit gauge's bar takes to reach a new count.</summary>
    public const float HitSlideSeconds = 0.2f;

    private const float Height = 44;
    private const float Pitch = 50;

    private readonly Func<int> count;
    private readonly Func<int> goal;
    private readonly float slideSeconds;
    private readonly Bar bar;
    private float target;

    /// <summary>A second gauge goes on <paramref name="line"/> 1.</summary>
    /// <param name="tallyFromOne">The tally stays hidden until something has piled up.</param>
    /// <param name="slideSeconds">How long the bar takes to reach a new count; 0 for a bar that jumps to it.</param>
    public BossGauge(
        string icon,
        Func<int> count,
        Func<int> goal,
        Func<int>? tally = null,
        int line = 0,
        bool tallyFromOne = false,
        float slideSeconds = HitSlideSeconds)
        : base(new Box(452, 322 + line * Pitch, 396, Height))
    {
        (this.count, this.goal, this.slideSeconds) = (count, goal, slideSeconds);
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

        target = Fraction();
        bar = Add(new Bar(room, Palette.Purple, slideSeconds > 0 ? null : Fraction, () => $"{count()} / {goal()}") { Fill = target });
    }

    public void Tick()
    {
        var now = Fraction();
        if (slideSeconds > 0 && now != target)
        {
            target = now;
            bar.KillTweens();
            bar.FillTo(target, slideSeconds);
        }
    }

    private float Fraction() => (float)count() / Math.Max(1, goal());
}
