using Whirlway.Game.Bosses.Lists;

namespace Whirlway.Game.Bosses.Views;

/// <summary>
/// The entries of a list, as rows or as tiles. While it is in sight it runs the auto-clear once a second and takes the cooldowns
/// right after it, so that an entry about to be cleared again never shows as ready in between.
/// </summary>
public sealed class ChallengeList : Widget
{
    private const float BeatSeconds = 1;

    private readonly ChallengeManager list;
    private readonly int[] shown;

    /// <param name="build">Gets an entry, its box, and this list for the cooldowns to show.</param>
    public ChallengeList(Box box, ChallengeManager list, float itemHeight, int columns, Func<Challenge, Box, ChallengeList, Widget> build)
        : base(box)
    {
        this.list = list;
        shown = new int[list.Entries.Length];
        TakeCooldowns();
        Anchor = Anchor.Stretch;
        Add(new ScrollList(Area, list.Entries.Length, itemHeight, (index, at) => build(list.Entries[index], at, this), columns));
    }

    /// <summary>Otherwise the first auto-clear comes a second after the list appears.</summary>
    public bool ClearsWhenShown { get; init; } = true;

    /// <summary>The cooldown as the list last took it.</summary>
    public int Cooldown(Challenge entry) => shown[entry.Position - 1];

    public bool ShowsReady(Challenge entry) => Cooldown(entry) < 1;

    protected override void OnEnable()
    {
        if (ClearsWhenShown)
        {
            list.AutoClear();
        }

        TakeCooldowns();
        this.Every(BeatSeconds, Beat);
    }

    private void Beat()
    {
        list.AutoClear();
        TakeCooldowns();
    }

    private void TakeCooldowns()
    {
        foreach (var entry in list.Entries)
        {
            shown[entry.Position - 1] = list.Cooldown(entry);
        }
    }
}
