using Whirlway.Game;

namespace Whirlway.Playtest;

/// <summary>The rounds of the main scene's menus that a player makes now and then: upgrades, rewards, fights.</summary>
public sealed class Errands(Hands hands)
{
    private const int MostPagesPerErrand = 24;
    private const int MostPressesPerButton = 30;
    private const int MostScrollsPerPage = 4;
    private const double LookSeconds = 0.3;
    private const string Battles = "BossSetActive";
    private const string GoButton = "MissionMove";
    private const string MissionClaim = "RewardButtonClick";
    private const int MostGuidedPresses = 3;

    private static readonly Errand[] Rounds =
    [
        new("WarUISetActive", Hands.IsUpgrade),
        new(Battles, name => Hands.Family(name) == "BossButton", OneOnly: true),
        new("QuestSetActive", IsQuestOrClaim),
        new("MissionUISetActive", IsQuestOrClaim, FollowsGoButton: true),
        new(Battles, name => Hands.Family(name) == "DefenceButton", OneOnly: true),
        new("ItemSetActive", Hands.IsUpgrade),
        new("DailyUISetActive", Hands.IsClaim),
        new("CollectionSetActive", Hands.IsClaim),
        new("RouletteSetActive", Hands.IsClaim),
        new(Battles, IsModeEntry, OneOnly: true),
        new(Battles, name => Hands.Family(name) == "AirBossSceneMove", OneOnly: true),
        new("MineUISetActive", IsModeEntry, OneOnly: true),
        new("ArtifactSetActive", Hands.IsUpgrade),
    ];

    private readonly Dictionary<string, int> presses = [];

    // Where a round offers several fights, it takes turns among them, the hardest first.
    private readonly Dictionary<Errand, HashSet<string>> entered = [];
    private int next;

    /// <summary>Makes the next round whose menu can be opened; false if none can.</summary>
    public bool RunNext()
    {
        for (var tried = 0; tried < Rounds.Length; tried++)
        {
            var errand = Rounds[next];
            next = (next + 1) % Rounds.Length;
            if (hands.Press(errand.Opener))
            {
                Run(errand);
                return true;
            }
        }

        return false;
    }

    private static bool IsQuestOrClaim(string name) => Hands.IsClaim(name) || Hands.Family(name).EndsWith("QuestButton", StringComparison.Ordinal);

    private static bool IsModeEntry(string name) => name.StartsWith("Go", StringComparison.Ordinal) && name.EndsWith("Scene", StringComparison.Ordinal);

    /// <summary>Of the rows of one list, the last that can be entered is the hardest open.</summary>
    private static int RowOf(Button button) => int.TryParse(button.Name.Split(':').ElementAtOrDefault(1), out var row) ? row : 0;

    private void Run(Errand errand)
    {
        hands.Driver.Wait(LookSeconds);
        presses.Clear();
        var pagesSeen = new HashSet<string>();
        for (var page = 0; page < MostPagesPerErrand; page++)
        {
            if (!errand.OneOnly)
            {
                // The missions open on the first one not yet claimed: claim what is met there, then go and do the next.
                if (errand.FollowsGoButton && ClaimInSight() && FollowGoButton())
                {
                    return;
                }

                PressAll(errand.Wanted);
            }
            else if (PressHardest(errand))
            {
                // The fight begins, or its question is answered; the menu is the game's to close.
                return;
            }

            if (!hands.Press(button => Hands.IsTab(button.Name) && pagesSeen.Add(button.Name)))
            {
                break;
            }

            hands.Driver.Wait(LookSeconds);
        }

        entered.Remove(errand);
        hands.Press(button => button.Name == Hands.CloseMenus || Hands.IsCloser(button.Name));
    }

    /// <summary>Scrolls down the list to the hardest fight that can be entered, then back up to it, and enters it.</summary>
    private bool PressHardest(Errand errand)
    {
        var list = hands.Driver.Showing<ScrollList>().LastOrDefault();
        var hardest = Hardest(errand);
        while (list is not null && hands.Scroll(list))
        {
            if (Hardest(errand) is { } seen && (hardest is null || RowOf(seen) > RowOf(hardest)))
            {
                hardest = seen;
            }
        }

        while (hardest is not null && !hands.CanPress(hardest.Name) && list is not null && hands.Scroll(list, back: true))
        {
        }

        if (hardest is null || !hands.Press(hardest.Name))
        {
            return false;
        }

        Entered(errand).Add(hardest.Name);
        hands.Driver.Wait(LookSeconds);
        hands.AnswerDialog();
        return true;
    }

    private Button? Hardest(Errand errand) =>
        hands.Reachable().Where(button => errand.Wanted(button.Name) && !Entered(errand).Contains(button.Name)).MaxBy(RowOf);

    private HashSet<string> Entered(Errand errand) => entered.TryGetValue(errand, out var names) ? names : entered[errand] = [];

    /// <summary>Presses each wanted button of the page, a few times each, scrolling down its lists.</summary>
    private void PressAll(Func<string, bool> wanted)
    {
        for (var scroll = 0; scroll <= MostScrollsPerPage; scroll++)
        {
            while (hands.Reachable().Find(button => wanted(button.Name) && presses.GetValueOrDefault(button.Name) < MostPressesPerButton) is { } button)
            {
                presses[button.Name] = presses.GetValueOrDefault(button.Name) + 1;
                hands.Driver.Tap(button.ScreenCentre);
                hands.Driver.Wait(LookSeconds);

                // A press that asks something or says that a currency is short is not repeated.
                if (hands.AnswerDialog())
                {
                    presses[button.Name] = MostPressesPerButton;
                }
            }

            if (hands.Driver.Showing<ScrollList>().LastOrDefault() is not { } list || !hands.Scroll(list))
            {
                break;
            }
        }
    }

    /// <summary>Claims every mission in sight that is met; true once none is left to claim.</summary>
    private bool ClaimInSight()
    {
        for (var claims = 0; claims < MostPressesPerButton; claims++)
        {
            if (!hands.Press(button => Hands.Family(button.Name) == MissionClaim))
            {
                return true;
            }

            hands.Driver.Wait(LookSeconds);
            hands.AnswerDialog();
        }

        return false;
    }

    /// <summary>Goes where the first open mission is done, and presses what the mission's hand points at there.</summary>
    private bool FollowGoButton()
    {
        if (hands.Reachable().Where(button => Hands.Family(button.Name) == GoButton).MinBy(RowOf) is not { } go)
        {
            return false;
        }

        hands.Driver.Tap(go.ScreenCentre);
        for (var step = 0; step < MostGuidedPresses; step++)
        {
            hands.Driver.Wait(LookSeconds);
            var loop = hands.Driver.Game.Loop;
            if (loop.Scene is not GameScene main || main.Missions.Arrow.Tip is not { } tip || loop.Input.WidgetAt(tip) is not Button { CanPress: true })
            {
                break;
            }

            hands.Driver.Tap(tip);
            hands.Driver.Wait(LookSeconds);
            hands.AnswerDialog(wanted: true);
        }

        return true;
    }

    private sealed record Errand(string Opener, Func<string, bool> Wanted, bool OneOnly = false, bool FollowsGoButton = false);
}
