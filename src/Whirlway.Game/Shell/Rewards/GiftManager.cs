using System.Collections.Immutable;
using Whirlway.Game.Hud;

namespace Whirlway.Game.Shell.Rewards;

/// <summary>The gift box: rubies that can be claimed once each.</summary>
public sealed class GiftManager : Node
{
    public const int PageNumber = 1;
    public const int QuestsSideRank = 1;

    /// <summary>By gift, the first at 0.</summary>
    public static readonly ImmutableArray<int> Rubies =
    [
        50, 50, 50, 50, 50, 50, 50, 50, 500, 500, 1_000, 1_000, 1_000,
        1_000, 1_000, 1_000, 10_000, 3_000, 1_000, 1_000, 1_000, 10_000, 3_000, 10_000, 1_000, 22_000,
    ];

    private readonly GameScene scene;
    private bool allGiftOn;

    public GiftManager(GameScene scene)
    {
        this.scene = scene;
        var page = new Tab($"QuestGiftUIChange:{PageNumber}", () => scene.Text["GiftsTab"], box => new GiftPage(box, scene, this));
        scene.Panels.AddPage(Panel.Quest, PageNumber, page with { RedDot = GiftCheck });

        // The quests are set up after the shell; the dot asks them only once the scene runs.
        scene.Hud.Right
            .Add(QuestsSideRank, Panel.Quest.Opener, "icons/quest", () => scene.Text["SideQuests"], () => scene.Panels.Toggle(Panel.Quest))
            .WithRedDot(() => scene.Quests.AnyClaimable || GiftCheck());
    }

    public bool Waits(int num) => !scene.Data.gift[num + 1];

    /// <summary>Whether the badge is lit. Gift 3 does not light it.</summary>
    public bool GiftCheck() => AnyWaitsBut(3);

    /// <summary>
    /// Whether "claim all" is on offer, as it was when the scene started or it was last pressed: claiming the gifts one by one
    /// leaves it as it was. Four gifts do not count for it, though it claims them too.
    /// </summary>
    public bool AllGiftOn => allGiftOn;

    /// <summary>Only the first gift needs the network, though every claim tells of its absence.</summary>
    public void GiftGet(int num, Widget from)
    {
        var online = scene.Game.Cloud.InternetCheck(showDialog: true);
        if (Waits(num) && (online || num > 0))
        {
            scene.Data.gift[num + 1] = true;
            Currency.Ruby.Add(scene.Data, Rubies[num]);
            scene.FlyIns.Create(Currency.Ruby, from);
        }
    }

    public void AllGet(Func<int, Widget> placeOf)
    {
        for (var num = 0; num < Rubies.Length; num++)
        {
            GiftGet(num, placeOf(num));
        }

        AllGetCheck();
    }

    protected override void OnStart() => AllGetCheck();

    private void AllGetCheck() => allGiftOn = AnyWaitsBut(3, 4, 24, 25);

    private bool AnyWaitsBut(params ReadOnlySpan<int> ignoredGifts)
    {
        for (var num = 0; num < Rubies.Length; num++)
        {
            if (Waits(num) && !ignoredGifts.Contains(num + 1))
            {
                return true;
            }
        }

        return false;
    }
}
