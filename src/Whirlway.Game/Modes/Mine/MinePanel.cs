/*
 * Offers a button per mine, with notes below and the move boost in the button row. Pressing a mine
 * calls the scene's MineStart, which checks the time and begins the run; each button then follows
 * the scene's state through its binding.
 */
using Whirlway.Game.Modes.Views;
using Whirlway.Game.Progression.Ores;

namespace Whirlway.Game.Modes.Mine;

/// <summary>The ten mines to choose from, each with the ores it holds.</summary>
public sealed class MinePanel : ModePanel
{
    private const int Columns = 5;

    /// <summary>
    /// Indexed by mine - 1, so it needs an entry for every group in OreKinds.
    /// </summary>
    private static readonly string[] Numerals = ["Ⅰ", "Ⅱ", "Ⅲ", "Ⅳ", "Ⅴ", "Ⅵ", "Ⅶ", "Ⅷ", "IX", "X"];

    public MinePanel(MineStageManager scene, OtherAdsManager boost)
        : base(scene, () => Figures.MinutesAndSeconds(scene.Data.mineTime), "icons/hourglass")
    {
        var body = Body;
        var mines = body.CutTop(330, 8);
        for (var mine = 1; mine <= OreKinds.Groups; mine++)
        {
            Sheet.Add(DimsDuringRuns(MineButton(scene, mine, mines.Cell(mine - 1, Columns, OreKinds.Groups / Columns, 10))));
        }

        Sheet.Add(Notes.In(body, () => scene.Mode.TipLines(scene.Text)));
        // TrimEnd drops the two spaces after the title when the boost has no time to show.
        Buttons.Add(new Button(nameof(boost.MoveDoubleUISetActive), RestOfButtonRow, Skin.Blue, boost.MoveDoubleUISetActive))
            .WithIconBeside("icons/move-boost", () => $"{scene.Text["MoveBoostTitle"]}  {boost.TimeLeft}".TrimEnd(), 42);
    }

    /// <summary>
    /// Taking mine as a parameter gives each button its own number; lambdas made straight in the
    /// loop would share its variable and all see the final value. Mines count from 1 but groups
    /// from 0, so mine 3 shows numeral Ⅲ and the ores of group 2.
    /// </summary>
    private static Button MineButton(MineStageManager scene, int mine, Box box)
    {
        var button = new Button($"{nameof(scene.MineStart)}:{mine}", box, Skin.Green, () => scene.MineStart(mine));
        var room = button.Top.Inset(12, 10);
        button.Face.Add(new Label(room.CutBottom(46), TextStyle.Light.Sized(32), () => $"{scene.Text["Mine"]} {Numerals[mine - 1]}"));
        for (var rarity = 0; rarity < OreKinds.Rarities; rarity++)
        {
            button.Face.Add(new Image(room.Column(rarity, OreKinds.Rarities, -14), OreKinds.Icons[OreKinds.Of(mine - 1, rarity)]));
        }

        // The mine being worked stays lit while the others turn grey.
        return button.Bind(bound =>
        {
            // The number alone proves no run, so isDungeonStart must hold too. With IsReady false
            // and mine 3 worked, its button is gold and interactable yet not enabled.
            var worked = scene.isDungeonStart && scene.Data.tempMineNum == mine;
            (bound.Enabled, bound.Interactable, bound.Picture) = (scene.IsReady, scene.IsReady || worked, worked ? Skin.Gold : Skin.Green);
        });
    }
}
