using Whirlway.Game.Bosses.Lists;

namespace Whirlway.Game.Bosses.Views;

/// <summary>The entries of a list, as rows or as tiles. While it is in sight the auto-clear runs every second.</summary>
public sealed class ChallengeList : Widget
{
    private readonly ChallengeManager list;

    public ChallengeList(Box box, ChallengeManager list, float itemHeight, int columns, Func<Challenge, Box, Widget> build)
        : base(box)
    {
        this.list = list;
        Anchor = Anchor.Stretch;
        Add(new ScrollList(Area, list.Entries.Length, itemHeight, (index, at) => build(list.Entries[index], at), columns));
    }

    /// <summary>Otherwise the first auto-clear comes a second after the list appears.</summary>
    public bool ClearsWhenShown { get; init; } = true;

    protected override void OnEnable()
    {
        if (ClearsWhenShown)
        {
            list.AutoClear();
        }

        this.Every(1, list.AutoClear);
    }
}
