/*
 * Builds the ability page from the top down: a strip with the info and preset buttons, then the
 * list of boomerang rows. Presses go to AbilityManager, which asks, charges and rolls. When a roll
 * is settled, its Settled event brings back the level, and the page flashes that row's
 * description.
 */
using Whirlway.Game.Hud;
using Whirlway.Game.Progression.Boomerangs;

namespace Whirlway.Game.Progression.Abilities;

/// <summary>The preset buttons, over a row for each boomerang level that the player has seen, or a word on how to get one.</summary>
public sealed class AbilityPage : Widget
{
    private const float RowHeight = 252;

    private readonly GameScene scene;
    private readonly AbilityManager abilities;
    private readonly AbilityViews views;
    /// <summary>
    /// Keyed by boomerang level and filled by Row, so a level whose row has not been built has no
    /// entry.
    /// </summary>
    private readonly Dictionary<int, Glint> glints = [];

    public AbilityPage(Box box, GameScene scene, AbilityManager abilities)
        : base(box)
    {
        (this.scene, this.abilities, views) = (scene, abilities, new AbilityViews(scene, abilities));
        Anchor = Anchor.Stretch;
        var listBox = Area;
        listBox.CutTop(12);
        var strip = listBox.CutTop(104, 6).Inset(16, 0);
        var info = new Button(Panel.AbilityInfo.Opener, strip.CutRight(104, 10), Skin.Blue, () => scene.Panels.Open(Panel.AbilityInfo));
        Add(info.WithIcon("icons/question", 18));
        for (var preset = 0; preset < AbilityPresets.Count; preset++)
        {
            // The preset goes through a parameter because lambdas over the loop variable itself
            // would share it and read AbilityPresets.Count after the loop.
            AddPresetButton(strip.Column(preset, AbilityPresets.Count, 10), preset);
        }

        Add(new SeenBoomerangList(listBox, scene.Data, RowHeight, Row).HintingWhileEmpty(() => scene.Text["AbilityNoBoomerang"]));
        // A roll can settle for a level without a row; the lookup then gives null and nothing
        // plays.
        abilities.Settled += level => glints.GetValueOrDefault(level)?.Play(LevelUpgrade.FlashHalfSeconds, LevelUpgrade.FlashHalfSeconds);
    }

    private void AddPresetButton(Box box, int preset)
    {
        var name = $"{nameof(abilities.CurrentAbilityChange)}:{preset.Plain()}";
        // Two buttons lie in the same box under the same name, and opposite conditions on
        // OwnsPreset show one of them. Both share Press, since CurrentAbilityChange itself decides
        // between switching and selling.
        Add(new Button(name, box, Skin.Violet, Press).WithCaption(Caption, 32))
            .Bind(button => button.Picture = scene.Data.abilityPreset == preset ? Skin.Gold : Skin.Violet)
            .ShowWhen(() => abilities.OwnsPreset(preset));
        Add(new PriceButton(name, box, () => Currency.Ruby.Tag(scene.Data, AbilityManager.PresetPrices[preset]), Press, Caption))
            .ShowWhen(() => !abilities.OwnsPreset(preset))
            .Add(new Image(new Box(-4, -8, 44, 44), "icons/lock"));

        string Caption() => scene.Text[$"Preset{(preset + 1).Plain()}"];

        void Press() => abilities.CurrentAbilityChange(preset);
    }

    private Frame Row(int level, Box box)
    {
        var row = new Frame(box, Skin.Row);
        var room = row.Area.Inset(18, 14);
        var head = room.CutTop(116, 10);
        row.Add(views.BoomerangTile(head.CutLeft(116, 20), () => level));
        row.Add(views.HighRollButton(head.CutRight(220, 10), level));
        row.Add(views.RollButton(head.CutRight(200, 12), level));
        row.Add(views.BoomerangName(head, TextStyle.Heading.Wrapping(), () => level));
        // The indexer replaces an entry, where Add would throw if the row of a level were built a
        // second time.
        glints[level] = row.Add(views.Description(room, () => abilities.Current(level))).Glint;
        return row;
    }
}
