namespace Whirlway.Game.Progression.Growth;

/// <summary>The first page of the upgrade menu: the basic stats, with the special market beside them.</summary>
public static class StatPages
{
    public static Tabs Build(Box box, GameScene scene)
    {
        var (basic, special) = (new WarUICtrl(scene), new SpecialMarketManager(scene));
        Tab[] pages =
        [
            new("BasicStats", () => scene.Text["TabBasicStats"], page => UpgradeList.Of(page, basic.Offers())),
            new("SpecialMarket", () => scene.Text["TabSpecialMarket"], page => UpgradeList.Of(page, special.Offers())),
        ];
        box.CutTop(10);
        return new Tabs(box, pages, withSheet: false);
    }
}
