using System.Collections.Immutable;
using Whirlway.Game.Hud;

namespace Whirlway.Game.Shell.Notices;

/// <summary>A card that leads to another game's page. Only an advertised one shows its status and lights red dots.</summary>
public sealed record Promotion(WebPage Page, string Term, string Icon, Promotion.Mark Paid, bool Advertised = true)
{
    public delegate ref bool Mark(DataManager data);
}

/// <summary>The cards of other games. The first visit to each is rewarded.</summary>
public sealed class OtherGameManager : Node
{
    public const int Rubies = 100;

    public static readonly ImmutableArray<Promotion> Entries =
    [
        new(WebPage.Promotion1, "PromotionPuzzle", "icons/dice", data => ref data.pellowinCheck),
        new(WebPage.Promotion2, "PromotionAdventure", "icons/map", data => ref data.aubrelCheck),
        new(WebPage.Promotion3, "PromotionRacing", "icons/car", data => ref data.tasqueCheck, Advertised: false),
        new(WebPage.Promotion4, "PromotionCosy", "icons/pet", data => ref data.rondivelCheck),
    ];

    private const float FlyInDelay = 0.25f;

    private readonly GameScene scene;

    /// <summary>Which rewards the cards and their red dots show as paid. They catch up as the rubies fly in, not at the visit.</summary>
    private readonly bool[] shownPaid = new bool[Entries.Length];

    public OtherGameManager(GameScene scene)
    {
        this.scene = scene;
        scene.Panels.Register(Panel.OtherGame, _ => new OtherGamesPopup(scene, this));
        MoreGameCheck();
    }

    public bool RewardWaits => Entries.Index().Any(card => card.Item.Advertised && !shownPaid[card.Index]);

    public bool ShowsPaid(int entry) => shownPaid[entry];

    /// <summary>Brings the cards' status and the red dots up to the rewards paid.</summary>
    public void MoreGameCheck()
    {
        foreach (var (index, entry) in Entries.Index())
        {
            shownPaid[index] = entry.Paid(scene.Data);
        }
    }

    public void Visit(Promotion entry, Widget from)
    {
        if (!scene.Game.Cloud.InternetCheck(showDialog: true))
        {
            return;
        }

        if (!entry.Paid(scene.Data))
        {
            entry.Paid(scene.Data) = true;
            Currency.Ruby.Add(scene.Data, Rubies);
            scene.FlyIns.Await(Currency.Ruby);
            this.After(FlyInDelay, () =>
            {
                scene.FlyIns.Create(Currency.Ruby, from);
                MoreGameCheck();
            });
        }

        scene.Game.Links.Open(entry.Page);
    }

    private sealed class OtherGamesPopup : PanelPopup
    {
        public OtherGamesPopup(GameScene scene, OtherGameManager games)
            : base(scene, Panel.OtherGame, 1000, 1080, "MoreGamesTitle") => Sheet.Add(new OtherGamesList(Body.Inset(-12), scene, games));
    }
}
