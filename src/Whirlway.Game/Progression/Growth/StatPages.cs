namespace Whirlway.Game.Progression.Growth;

/// <summary>The first page of the upgrade menu: the basic stats, with the special market beside them.</summary>
public static class StatPages
{
    public static Tab Tab(GameScene scene) => new("AbilityUIChange:0", () => scene.Text["TabStats"], box => Build(box, scene));

    private static Tabs Build(Box box, GameScene scene)
    {
        Tab[] pages =
        [
            new("BasicStats", () => scene.Text["TabBasicStats"], page => UpgradeList.Of(page, new WarUICtrl(scene).Offers())),
            new("SpecialMarket", () => scene.Text["TabSpecialMarket"], page => UpgradeList.Of(page, new SpecialMarketManager(scene).Offers())),
        ];
        box.CutTop(10);
        return new Tabs(box, pages, withSheet: false);
    }
}
