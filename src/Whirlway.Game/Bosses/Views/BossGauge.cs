namespace Whirlway.Game.Bosses.Views;

/// <summary>A boss's own count towards something, under its hit points: "12 / 50", and beside it what has piled up so far: "X 3".</summary>
public sealed class BossGauge : Widget
{
    private const float Height = 44;
    private const float Pitch = 50;

    /// <summary>How long a gauge that glides takes to reach a new count.</summary>
    private const float GlideSeconds = 0.2f;

    private readonly Func<int> count;
    private readonly Func<int> goal;
    private readonly Bar bar;

    /// <summary>A second gauge goes on <paramref name="line"/> 1.</summary>
    /// <param name="tallyFromOne">The tally stays hidden until something has piled up.</param>
    /// <param name="glides">Its fill moves only when told to <see cref="Glide"/>, easing to the count; otherwise it shows the count at once.</param>
    public BossGauge(string icon, Func<int> count, Func<int> goal, Func<int>? tally = null, int line = 0, bool tallyFromOne = false, bool glides = false)
        : base(new Box(452, 322 + line * Pitch, 396, Height))
    {
        (this.count, this.goal) = (count, goal);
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

        bar = Add(new Bar(room, Palette.Purple, glides ? null : Share, () => $"{count()} / {goal()}") { Fill = glides ? Share() : 0 });
    }

    /// <summary>Eases the fill from where it stands to the count of the moment.</summary>
    public void Glide()
    {
        bar.KillTweens(Tweened.Fill);
        bar.FillTo(Share(), GlideSeconds);
    }

    private float Share() => (float)count() / Math.Max(1, goal());
}
