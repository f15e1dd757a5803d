/*
 * Makes the tiles, names, descriptions and roll buttons that the ability page and popups share.
 * Tiles, names and descriptions take functions, so one widget can follow the level rolled last.
 * Roll buttons take a fixed level, or Again, which the manager resolves on the press.
 */
namespace Whirlway.Game.Progression.Abilities;

/// <summary>The parts that the ability page and its popups have in common.</summary>
public sealed class AbilityViews(GameScene scene, AbilityManager abilities)
{
    public Frame BoomerangTile(Box box, Func<int> level)
    {
        var tile = new Frame(box, Skin.Tile);
        // The margin grows with the tile: 12 for a height of 120, 24 for 240.
        tile.Add(new Image(tile.Area.Inset(box.Height / 10), () => Pictures.Boomerangs[level()]));
        return tile;
    }

    public Label BoomerangName(Box box, TextStyle style, Func<int> level) =>
        new(box, style, () => scene.Text[BoomerangNames.Term(level())]);

    public AbilityPlate Description(Box box, Func<Ability> ability) => new(box, () => AbilityTable.Description(scene.Text, ability()));

    /// <summary>
    /// The level in the name tells the buttons of different rows apart.
    /// </summary>
    public PriceButton RollButton(Box box, int level) => new(
        $"{nameof(abilities.AbilityChange)}:{level.Plain()}",
        box,
        () => Currency.Ruby.Tag(scene.Data, AbilityManager.RollPrice),
        () => abilities.AbilityChange(level),
        () => scene.Text[level == AbilityManager.Again ? "AbilityRollAgain" : "AbilityRoll"]);

    public PriceButton HighRollButton(Box box, int level) => new(
        $"{nameof(abilities.HighAbilityChange)}:{level.Plain()}",
        box,
        () => Currency.Ruby.Tag(scene.Data, AbilityManager.HighRollPrice),
        () => abilities.HighAbilityChange(level),
        () => scene.Text[level == AbilityManager.Again ? "AbilityRollAgain" : "AbilityHighRoll", AbilityManager.CandidateCount]);
}
