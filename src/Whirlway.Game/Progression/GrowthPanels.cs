/*
 * Wires the growth features into the main scene: it creates their managers, then registers pages
 * and popups as factories that capture them. The ability page and its popups get one manager, as
 * do the artifact page and its popup, so they work on the same state. The pieces tab goes to the
 * board's list instead of the panels, and the burning rules go back to the caller once their
 * button is added.
 */
using Whirlway.Game.Hud;
using Whirlway.Game.Progression.Abilities;
using Whirlway.Game.Progression.Artifacts;
using Whirlway.Game.Progression.Growth;

namespace Whirlway.Game.Progression;

/// <summary>Hands the main scene the pages and popups of stats, stones, abilities, artifacts, pieces and burning.</summary>
public static class GrowthPanels
{
    private const long OpeningStage = 20;

    /// <summary>Returns the burning rules, which the mission go-buttons also open.</summary>
    public static BurningManager AddTo(GameScene scene)
    {
        var panels = scene.Panels;
        var abilities = scene.World.Add(new AbilityManager(scene));
        // Created outside the factory, so a page built again gets the same controller.
        var stones = new DragonStoneUICtrl(scene);
        panels.AddPage(Panel.War, 0, Page("AbilityUIChange:0", "TabStats", box => StatPages.Build(box, scene)));
        panels.AddPage(Panel.War, 1, Gated("AbilityUIChange:1", "TabAbilities", box => new AbilityPage(box, scene, abilities)));
        panels.AddPage(Panel.War, 3, Gated("AbilityUIChange:3", "TabStones", box => new DragonStonePage(box, scene, stones)));
        panels.Register(Panel.AbilityInfo, _ => new AbilityInfoPopup(scene));
        panels.Register(Panel.AbilityResult, _ => new AbilityResultPopup(scene, abilities));
        panels.Register(Panel.AbilityChoice, _ => new AbilityChoicePopup(scene, abilities));

        var artifacts = new ArtifactManager(scene);
        var high = new HighArtifactManager(scene);
        panels.AddPage(Panel.Artifact, 0, Page("ArtifactUIChange:0", "MenuArtifacts", box => new ArtifactPage(box, scene, artifacts)));
        panels.AddPage(Panel.Artifact, 1, Gated("ArtifactUIChange:1", "TabHighArtifacts", box => new HighArtifactPage(box, scene, high)));
        panels.Register(Panel.ArtifactDrawn, _ => new ArtifactPopup(scene, artifacts));

        var pieces = new PieceEnhManager(scene);
        var piecePage = Page("ItemUIChange:9", "TabPieces", box => new PiecePage(box, scene, pieces));
        scene.Board.PiecePages.Add(piecePage with { Icon = "icons/sword" });
        // The button and the caller must share this one instance, or they would act on separate
        // burning rules.
        var burning = scene.World.Add(new BurningManager(scene));
        BurningButton.AddTo(scene, burning);
        return burning;

        // The title is looked up when it is asked for, not at registration, so it follows the text
        // in use then.
        Tab Page(string name, string term, Func<Box, Widget> build) => new(name, () => scene.Text[term], build);

        Tab Gated(string name, string term, Func<Box, Widget> build) => Page(name, term, build).OpenFromStage(scene, OpeningStage);
    }
}
