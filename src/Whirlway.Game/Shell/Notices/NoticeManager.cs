/*
 * Decides when the notice board opens by itself, holds the update notices and pays the ruby gift.
 * It owns the OtherGameManager, whose rewards count in AnythingWaits beside its own gift. What has
 * been shown or taken is kept in the scene's DataManager, not here, so a new instance carries on
 * from the stored flags.
 */
using System.Collections.Immutable;
using Whirlway.Game.Hud;

namespace Whirlway.Game.Shell.Notices;

/// <summary>The notice board, which greets the player once a day, and its gift.</summary>
public sealed class NoticeManager : Node
{
    public const int GiftRubies = 30_000;

    /// <summary>Oldest first.</summary>
    public static readonly ImmutableArray<UpdateNotice> Updates =
    [
        new("Update10277", "2026-01-12", "icons/flag"),
        new("Update10279", "2026-02-09", "icons/magnet"),
        new("Update10282", "2026-03-09", "icons/boss"),
        new("Update10286", "2026-04-06", "icons/friends"),
        new("Update10290", "2026-05-04", "icons/dungeon"),
        new("Update10294", "2026-06-01", "icons/ability"),
        new("Update10295", "2026-06-29", "icons/air"),
        new("Update10298", "2026-07-27", "icons/car"),
        new("Update10300", "2026-08-24", "icons/water"),
        new("Update10301", "2026-09-21", "icons/pickaxe"),
        new("Update10303", "2026-10-19", "icons/costume"),
        new("Update10305", "2026-11-16", "icons/mission"),
        new("Update10307", "2026-12-14", "icons/cloud"),
    ];

    private const int TutorialSteps = 6;

    private readonly GameScene scene;

    public NoticeManager(GameScene scene)
    {
        this.scene = scene;
        OtherGames = Add(new OtherGameManager(scene));
        scene.Panels.Register(Panel.Notice, _ => new NoticeBoard(scene, this));
    }

    [Terms]
    public static IEnumerable<string> UpdateTerms => Updates.Select(update => update.Term);

    public OtherGameManager OtherGames { get; }

    public bool GiftWaits => !scene.Data.giftNotice1;

    public bool AnythingWaits => GiftWaits || OtherGames.RewardWaits;

    public void GiftGet(Widget from)
    {
        // A second claim finds the flag set and pays nothing, though the check of the other games
        // below still runs.
        if (GiftWaits)
        {
            scene.Data.giftNotice1 = true;
            Currency.Ruby.Add(scene.Data, GiftRubies);
            scene.FlyIns.Create(Currency.Ruby, from);
        }

        OtherGames.MoreGameCheck();
    }

    protected override void OnStart()
    {
        // With tutorial at 5 nothing opens and todayNotice stays false, so a later start can still
        // greet the player; at 6 the flag is set and the board opens. Once it is set, further
        // starts pass by until it is false again.
        if (!scene.Data.todayNotice && scene.Data.tutorial >= TutorialSteps)
        {
            scene.Data.todayNotice = true;
            scene.Panels.Open(Panel.Notice);
        }
    }
}
