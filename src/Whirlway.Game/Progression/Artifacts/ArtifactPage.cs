/*
 * Shows the draw button with the total of levels, over a scrolling list with a row for each
 * artifact. A press goes to ArtifactManager, which raises a level in the saved data; the rows read
 * that data through functions, so they need no message about the draw. One index serves
 * ArtifactTable.All, Icons and the saved levels, so the three must keep the same order.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Progression.Artifacts;

/// <summary>The draw button over the list of all artifacts, with what each gives at its level.</summary>
public sealed class ArtifactPage : Widget
{
    [Pictures] public static readonly ImmutableArray<string> Icons = Pictures.Numbered("artifacts/", DataManager.Artifacts);

    private static readonly Rgba NotFound = new(0.45f, 0.42f, 0.55f);

    private readonly GameScene scene;

    public ArtifactPage(Box box, GameScene scene, ArtifactManager artifacts)
        : base(box)
    {
        this.scene = scene;
        Anchor = Anchor.Stretch;
        var body = Area;
        body.CutTop(14);
        var head = body.CutTop(128, 6).Inset(30, 0);
        Add(DrawButton(head.CutRight(300, 20), scene, artifacts, "ArtifactDraw"));
        // The amount is the sum of levels and not the number of different artifacts: levels 2, 0
        // and 3 show as 5.
        Add(new Label(head, TextStyle.Heading.Sized(30).Wrapping(), () =>
            $"{scene.Text["ArtifactInfo", ArtifactBonuses.AttackPerLevel]}\n{scene.Text["Amount"]} : {scene.Data.artifactCount.Plain()}"));
        Add(new ScrollList(body, ArtifactTable.All.Length, UpgradeRow.Height, Row));
    }

    /// <summary>
    /// Shared with ArtifactPopup, which passes its own caption. It is disabled once no artifact is
    /// below the top level, as a draw would then have nothing to raise.
    /// </summary>
    public static Button DrawButton(Box box, GameScene scene, ArtifactManager artifacts, string captionTerm) =>
        new PriceButton(
            nameof(artifacts.ArtifactBuy),
            box,
            () => Currency.Ruby.Tag(scene.Data, ArtifactManager.Price),
            artifacts.ArtifactBuy,
            () => scene.Text[captionTerm]).InteractableWhen(() => !artifacts.AllFullLev());

    private Frame Row(int index, Box box)
    {
        var (artifact, data, text) = (ArtifactTable.All[index], scene.Data, scene.Text);
        var row = new Frame(box, Skin.Row);
        var room = row.Area.Inset(18, 12);
        var tile = row.Add(new Frame(room.CutLeft(120, 20).Centred(120, 120), Skin.Tile))
            .Bind(frame => frame.Picture = Level() >= ArtifactTable.MaxLevel ? Skin.GoldTile : Skin.Tile);
        // An artifact at level 0 stays in the list with a darkened icon.
        tile.Add(new Image(tile.Area.Inset(12), Icons[index])).Bind(icon => icon.Tint = Level() > 0 ? Rgba.White : NotFound);
        row.Add(new Label(room.CutRight(170, 10), TextStyle.Accent.Aligned(Align.Centre), () =>
            $"{text["Amount"]}\n{Level().Plain()} / {ArtifactTable.MaxLevel.Plain()}"));
        // Where PerCostume is set, the name also carries the attack bonus that the artifact gives
        // at present.
        row.Add(new Label(room.CutTop(52), TextStyle.Heading, () => artifact.PerCostume is null
            ? text[artifact.NameTerm]
            : $"{text[artifact.NameTerm]} [{ArtifactBonuses.Attack(data, index).Plain()}% {text["Currently"]}]"));
        row.Add(new Label(room, TextStyle.Detail.Sized(28), () =>
            $"{text[artifact.EffectTerm]} : {ArtifactTable.Effect(data, index).Plain()}{artifact.Unit(text)}\n"
            + $"{text["increaseAttack"]} : {(ArtifactBonuses.AttackPerLevel * Level()).Plain()}%"));
        return row;

        // Read from the data on each call, because a level kept from when the row was built would
        // go stale after a draw.
        int Level() => data.artifact[index];
    }
}
