namespace Whirlway.Game.Shop.Costumes.Views;

/// <summary>One tab of the wardrobe: the preview and the shown item's card above, all the kind's items below.</summary>
internal sealed class RackPage : Widget
{
    private const float TopHeight = 372;
    private const float PreviewWidth = 400;
    private const float TileHeight = 164;

    /// <summary>The limited prices are set again twice as the page shows, in case the month turned meanwhile.</summary>
    private const int RepriceRuns = 3;
    private const float RepriceSeconds = 0.5f;

    private readonly GameScene scene;
    private readonly Rack rack;
    private readonly ScrollList list;

    public RackPage(Box box, GameScene scene, Rack rack)
        : base(box)
    {
        (this.scene, this.rack, Anchor) = (scene, rack, Anchor.Stretch);
        var texts = new CostumeTexts(scene, rack);
        var room = Area;
        var top = room.CutTop(TopHeight + 14, 6).Inset(16, 0);
        top.CutTop(14);
        var preview = Add(new FittingRoom(top.CutLeft(PreviewWidth, 14), scene.Data, scene.Wardrobe, rack.Kind));
        if (rack.Currency != Currency.Ruby)
        {
            preview.Add(new Counter(new Box(14, 14, PreviewWidth - 28, 46), rack.Currency.Icon, () => rack.Currency.Balance(scene.Data)));
        }

        Add(new ItemCard(top, scene, rack, texts, preview.Celebrate));

        // The few mounts and cloths are wide pictures, and get wide tiles.
        var columns = rack.Costume.Count <= Rack.WaterPets.Length ? 4 : 6;
        list = Add(new ScrollList(room, rack.Costume.Count, TileHeight, Tile, columns, 10));

        Widget Tile(int item, Box cell) => new ItemTile(cell, scene, rack, texts, item);
    }

    public void ScrollToShown() => list.ScrollTo(Math.Max(rack.Costume.Shown(scene.Data), 0));

    protected override void OnEnable()
    {
        this.Start(Reprice());
        ScrollToShown();
    }

    private IEnumerator<Wait> Reprice()
    {
        for (var run = 1; ; run++)
        {
            scene.Shop.LimitedCostumeOnOff();
            if (run == RepriceRuns)
            {
                yield break;
            }

            yield return RepriceSeconds;
        }
    }
}
