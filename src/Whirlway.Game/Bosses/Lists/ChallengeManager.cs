using System.Collections.Immutable;
using Whirlway.Game.Hud;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Lists;

/// <summary>The rules that the boss list and the defence list share: locks, cooldowns, and the three ways of clearing an entry.</summary>
public abstract class ChallengeManager(GameScene scene, ImmutableArray<Challenge> entries, Numbered<int> times, Numbered<bool> won) : Node
{
    /// <summary>In the order of the list.</summary>
    public ImmutableArray<Challenge> Entries => entries;

    /// <summary>The latest fight of this list that was won in this scene.</summary>
    public (Challenge Entry, Winnings Winnings)? LastResult { get; private set; }

    public abstract Panel ResultPanel { get; }

    protected GameScene Scene => scene;

    /// <summary>A fight of this list is running.</summary>
    protected abstract bool IsFighting { get; }

    /// <summary>The name of an entry's button.</summary>
    public abstract string ButtonOf(Challenge entry);

    public abstract string NameOf(Challenge entry);

    /// <summary>The name as the list shows it.</summary>
    public virtual string TitleOf(Challenge entry) => NameOf(entry);

    public int Cooldown(Challenge entry) => times[entry.Number];

    public bool IsWon(Challenge entry) => won[entry.Number];

    public bool IsReady(Challenge entry) => Cooldown(entry) < 1;

    public bool IsUnlocked(Challenge entry) => FollowsAWin(entry) || (entry.OwnWinUnlocks && IsWon(entry));

    /// <summary>The entry that must be won first; the first of the list has none.</summary>
    public Challenge? Before(Challenge entry) => entry.Position > 1 ? entries[entry.Position - 2] : null;

    /// <summary>The number on the red dots.</summary>
    public int ReadyCount()
    {
        var count = 0;
        foreach (var entry in entries)
        {
            count += IsReady(entry) && FollowsAWin(entry) ? 1 : 0;
        }

        return count;
    }

    /// <summary>An entry's button: it fights or skips, as the switch stands.</summary>
    public void Press(Challenge entry)
    {
        if (!IsReady(entry) || !IsUnlocked(entry))
        {
            return;
        }

        if (!scene.Data.isSkip)
        {
            StartFight(entry);
        }
        else if (IsWon(entry))
        {
            scene.Data.tempEmerald = Clear(entry, entry.Skip).DrawnEmeralds;
        }
        else
        {
            scene.Notice.NoticeMessageCoroutine(scene.Text["ClearSkipOk"]);
        }
    }

    /// <summary>While auto-skip is on, clears every entry that has been won before and is ready again.</summary>
    public void AutoClear()
    {
        if (!scene.Data.isAutoSkip || IsFighting)
        {
            return;
        }

        foreach (var entry in entries)
        {
            if (IsWon(entry) && IsReady(entry))
            {
                Clear(entry, entry.AutoClear);
            }
        }
    }

    /// <summary>Writes down and pays a won fight.</summary>
    public Winnings Win(Challenge entry)
    {
        var first = !IsWon(entry);
        if (first && entry.Readies is { } next)
        {
            times[next] = 0;
        }

        won[entry.Number] = true;
        var paid = Clear(entry, entry.Win);
        Recompute(first);
        (scene.Data.tempRuby, scene.Data.tempEmerald) = (paid.Rubies, paid.DrawnEmeralds);
        return paid;
    }

    public void ShowResult(Challenge entry, Winnings winnings)
    {
        LastResult = (entry, winnings);
        scene.Panels.Open(ResultPanel);
    }

    protected void StartFight(Challenge entry)
    {
        if (scene.Stage.Fight is null)
        {
            scene.Stage.BeginFight(FightOf(entry));
            scene.Panels.AllUIClose();
        }
    }

    protected abstract IStageFight FightOf(Challenge entry);

    /// <summary>Adds a clear of any kind to the statistic and to the quest, and looks at the notices.</summary>
    protected abstract void CountClear();

    /// <summary>Brings a won fight into the damage sum, where this list's wins do so.</summary>
    protected abstract void Recompute(bool firstWin);

    private bool FollowsAWin(Challenge entry) => Before(entry) is not { } before || IsWon(before);

    private Winnings Clear(Challenge entry, Prize prize)
    {
        times[entry.Number] = prize.Cooldown;
        var paid = prize.Pay(scene.Data, scene.Dice);
        CountClear();
        return paid;
    }
}
