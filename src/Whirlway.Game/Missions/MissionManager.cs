using System.Collections.Immutable;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Tutorial;

namespace Whirlway.Game.Missions;

/// <summary>
/// The four mission pages: it polls the first unfinished one whether or not the panel is open, pays claims and runs the go-buttons.
/// </summary>
public sealed class MissionManager : Node
{
    public const int MissionTab = 2;
    public const int FirstPageTab = 3;

    private const float FirstPagePoll = 0.5f;
    private const float SecondPagePoll = 2;
    private const float LatePagePoll = 5;

    /// <summary>How long a go-button's list takes to glide to its row: quicker from the first page, where the hand follows it.</summary>
    private const float FirstPageScroll = 0.5f;
    private const float LaterPageScroll = 1;

    /// <summary>How long a go-button looks for its row in a page that has only just opened.</summary>
    private const int RevealTicks = 10;

    private readonly GameScene scene;
    private readonly MissionNavigator navigator;

    public MissionManager(GameScene scene)
    {
        this.scene = scene;
        var one = new MissionPage(1, data => data.missionCheck, FirstPagePoll, pointsEarly: true, previous: null);
        var two = new MissionPage(2, data => data.missionCheckTwo, SecondPagePoll, pointsEarly: true, one);
        var three = new MissionPage(3, data => data.missionCheckThree, LatePagePoll, pointsEarly: false, two);
        Pages = [one, two, three, new MissionPage(4, data => data.missionCheckFour, LatePagePoll, pointsEarly: false, three)];
        navigator = new MissionNavigator(scene, this);
        Arrow = scene.TopLayer.Add(new GuideArrow(scene) { Resting = () => scene.Panels.IsOpen(Panel.Idle) });
    }

    /// <summary>Tells the panel to show a page of missions, by its tab number (3 to 6).</summary>
    public event Action<int>? PageAsked;

    public ImmutableArray<MissionPage> Pages { get; }

    /// <summary>Points at the row a go-button of the first page led to.</summary>
    public GuideArrow Arrow { get; }

    /// <summary>The first page not yet finished; null once all 390 are claimed.</summary>
    public MissionPage? Polled => Pages.FirstOrDefault(page => !page.IsFinished(Data));

    /// <summary>The page tab that the panel's pointer leads to, as the last look at the finished pages left it; -1 for none.</summary>
    public int PointedPage { get; private set; }

    /// <summary>The main scene's mission icons appear once the tutorial is over.</summary>
    public bool IconsShown => Data.tutorial >= TutorialCtrl.Done;

    private DataManager Data => scene.Data;

    /// <summary>
    /// Points at the first page while it is unfinished, then at the first unfinished of pages 2 and 3. It looks only as the first page
    /// starts, after a claim there and as a later page is shown, so a page finished by its last claim keeps its pointer until then.
    /// </summary>
    public void MissionEndCheck() => PointedPage = !Data.missionCheck[^1] ? 0
        : !Data.missionCheckTwo[^1] ? 1
        : !Data.missionCheckThree[^1] ? 2
        : -1;

    /// <summary>Whether the page pointer leads to this page.</summary>
    public bool LeadsTo(MissionPage page) => PointedPage == Pages.IndexOf(page);

    public void MissionRewardCheck(MissionPage page)
    {
        page.MissionRewardCheck(Data, scene.Stats);
        if (page.Number == 1 && page.LitRow >= 0)
        {
            Arrow.Hide();
        }
    }

    /// <summary>Pays the mission once. A mission that is not current, not met or still behind its page's gate is refused without a word.</summary>
    public void RewardButtonClick(MissionPage page, int index)
    {
        if (page.CanClaim(Data, scene.Stats, index))
        {
            page.Rows[index].Reward.Pay(scene);
            page.Flags(Data)[index] = true;
        }

        if (page.Number == 1)
        {
            MissionEndCheck();
        }

        MissionRewardCheck(page);
    }

    public void MissionMove(MissionPage page, int index)
    {
        if (index < 0 || index >= page.Rows.Length)
        {
            return;
        }

        var route = page.Rows[index].Go;
        var place = navigator.Go(route);
        var pointing = page.Number == 1;
        if (place is not null && route.Row is { } row)
        {
            this.Start(Reveal(place, row, pointing, pointing ? FirstPageScroll : LaterPageScroll));
        }
        else if (pointing)
        {
            Arrow.Hide();
        }
    }

    /// <summary>
    /// Shows an entry of the quest panel: 0 quests, 1 gifts, 2 the missions, 3 to 6 a page of missions. The missions show the page last
    /// opened in this run, or else the first unfinished one; entry 2 stands for page 1.
    /// </summary>
    public void QuestGiftUIChange(int entry)
    {
        if (entry < MissionTab)
        {
            scene.Panels.OpenPage(Panel.Quest, entry);
            return;
        }

        var shown = entry == MissionTab ? ChosenTab() : entry;
        if (shown >= FirstPageTab)
        {
            Data.tempMissionUINum = shown;
        }

        scene.Panels.OpenPage(Panel.Quest, MissionTab);
        PageAsked?.Invoke(Math.Max(shown, FirstPageTab));
    }

    /// <summary>The tab that the missions entry opens on.</summary>
    public int ChosenTab()
    {
        if (Data.tempMissionUINum is >= FirstPageTab and < FirstPageTab + 4)
        {
            return Data.tempMissionUINum;
        }

        return !Data.missionCheck[^1] ? MissionTab
            : !Data.missionCheckTwo[^1] ? FirstPageTab + 1
            : !Data.missionCheckThree[^1] ? FirstPageTab + 2
            : FirstPageTab + 3;
    }

    /// <summary>
    /// A button that cannot be pressed yet takes no hand, nor one that waits unseen under a lock's reason, so the list row that
    /// holds it is pointed at instead.
    /// </summary>
    private static Widget RowOf(Button button)
    {
        Widget row = button;
        while (row.Parent is Widget up && up.Parent is not ScrollList)
        {
            row = up;
        }

        return row.Parent?.Parent is ScrollList ? row : button;
    }

    /// <summary>
    /// Brings the mission's row into view, and on the first page points at it. A page that has only just opened shows its buttons on
    /// its first refresh, so a row not found at once is looked for over the next few ticks.
    /// </summary>
    private IEnumerator<Wait> Reveal(Widget place, string row, bool pointing, float seconds)
    {
        var target = place.RevealButton(row, seconds);
        for (var tick = 0; target is null && tick < RevealTicks; tick++)
        {
            yield return Wait.NextTick;
            target = place.RevealButton(row, seconds);
        }

        if (!pointing)
        {
            yield break;
        }

        if (target is null)
        {
            Arrow.Hide();
        }
        else
        {
            Arrow.PointAt(target.CanPress && target.ActiveInTree ? target : RowOf(target));
        }
    }

    protected override void OnEnable()
    {
        MissionEndCheck();
        this.Start(Poll());
    }

    private IEnumerator<Wait> Poll()
    {
        while (Polled is { } page)
        {
            MissionRewardCheck(page);
            yield return page.PollSeconds;
        }
    }
}
