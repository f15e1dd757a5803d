using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Shop.Offers.Views;

namespace Whirlway.Game.Shop.Offers;

/// <summary>The store: turns its numbered pages, and remembers the last ones shown.</summary>
public sealed class InappManager
{
    private const float SetGlideSeconds = 0.5f;

    private readonly GameScene scene;
    private readonly IReadOnlyList<StoreSection> sections;

    public InappManager(GameScene scene)
    {
        this.scene = scene;
        Purchaser = scene.World.Add(new InAppPurchaser(scene));
        Free = scene.World.Add(new InappTimeManager(scene));
        sections = new StoreLayout(scene, Purchaser, Free).Sections;
        foreach (var (index, section) in sections.Index())
        {
            scene.Panels.AddPage(Panel.Inapp, index, new Tab(section.Name, () => scene.Text[section.Term], box => Build(box, section))
            {
                RedDot = () => section.Pages.Any(page => page.HasNews()),
                ShownAhead = section.Pages.Exists(LeadsToShortcut),
            });
        }

        scene.Panels.MenuBar[Panel.Inapp].WithRedDot(() => Free.IsFreeRubyReady || Free.IsAdsCheck);
        scene.Dialog.On(DialogCodes.NotEnoughCurrency, () => InappUIChange(StorePage.First));
        OfferShortcuts.AddTo(scene, ShowOffer);
    }

    public InAppPurchaser Purchaser { get; }

    private InappTimeManager Free { get; }

    /// <summary>Opens the store at a page. Pages 0 and 12 stand for the main page and the mileage page that were shown last.</summary>
    public void InappUIChange(int number)
    {
        var wanted = Resolve(number);
        Show(page => page.Number == wanted);
    }

    /// <summary>
    /// Opens the store where a set's items are sold: the costume packages glide to the set's card; the other pages open as
    /// they were, the mileage shop at its page shown last.
    /// </summary>
    public void ShowSet(CostumeSet set)
    {
        if (set.StoreTab == StorePage.CostumePackages)
        {
            var card = OfferTable.CostumePackages.First(offer => offer.Set == set);
            (Show(page => page.Offers.Contains(card)) as OfferPage)?.GlideTo(card, SetGlideSeconds);
        }
        else
        {
            InappUIChange(set.StoreTab);
        }
    }

    public void ShowOffer(Offer offer) => (Show(page => page.Offers.Contains(offer)) as OfferPage)?.ScrollTo(offer);

    private int Resolve(int number) => number switch
    {
        StorePage.First => scene.Data.tempInappUINum,
        StorePage.Burning when BurningPackage.First.IsFinished(scene.Data) => StorePage.Burning2,
        StorePage.Mileage => scene.Data.tempMileageUINum,
        _ => number,
    };

    /// <summary>A plain search: a query of numbered sections is compiled as it first runs, a millisecond of the first click.</summary>
    private Widget Show(Predicate<StorePage> wanted)
    {
        var index = 0;
        while (!sections[index].Pages.Exists(wanted))
        {
            index++;
        }

        var section = sections[index];
        var tabs = (Tabs)scene.Panels.OpenPage(Panel.Inapp, index)!;
        return ((PageHolder)tabs.Select(section.Pages.FindIndex(wanted))).Content;
    }

    private Tabs Build(Box box, StoreSection section)
    {
        box.CutTop(8);
        var tabs = new Tabs(box, [.. section.Pages.Select(TabOf)], withSheet: false);
        var remembered = section.Pages.FindIndex(page => page.IsMileage && page.Number == scene.Data.tempMileageUINum);
        tabs.Select(Math.Max(remembered, 0));
        tabs.Changed += index =>
        {
            if (section.Pages[index].Number == StorePage.Burning)
            {
                InappUIChange(StorePage.Burning);
            }
        };
        return tabs;
    }

    /// <summary>The side buttons open the pages of their offers directly.</summary>
    private static bool LeadsToShortcut(StorePage page) => page.Offers.Any(OfferShortcuts.Offers.Contains);

    private Tab TabOf(StorePage page) => new(page.Name, () => scene.Text[page.Term], box => new PageHolder(box, page, scene.Data))
    {
        RedDot = page.HasNews,
        ShownAhead = LeadsToShortcut(page),
    };

    /// <summary>Remembers its page whenever that comes into sight, by whichever tab.</summary>
    private sealed class PageHolder : Widget
    {
        private readonly StorePage page;
        private readonly DataManager data;

        public PageHolder(Box box, StorePage page, DataManager data)
            : base(box)
        {
            (this.page, this.data, Anchor) = (page, data, Anchor.Stretch);
            Content = Add(page.Build(Area));
        }

        public Widget Content { get; }

        protected override void OnEnable()
        {
            if (page.IsMileage)
            {
                data.tempMileageUINum = page.Number;
            }
            else if (page.IsRemembered)
            {
                data.tempInappUINum = page.Number;
            }
        }
    }
}
