/*
 * Shows a button per language in a grid, the current one in gold. The index in Languages.All is
 * what LanguageChange stores.
 */
using Whirlway.Game.Hud;

namespace Whirlway.Game.Shell.Options;

internal sealed class LanguagePopup : PanelPopup
{
    private const int Columns = 2;

    public LanguagePopup(GameScene scene, SettingManager settings)
        : base(scene, Panel.Language, 940, 1120, "LanguageTitle")
    {
        // Rounds up so that an odd last language still has a row: 13 languages give (13 + 1) / 2 =
        // 7.
        var rows = (Languages.All.Length + Columns - 1) / Columns;
        foreach (var (index, language) in Languages.All.Index())
        {
            var skin = language.Code == scene.Text.Language ? Skin.Gold : Skin.Violet;
            var box = Body.Cell(index, Columns, rows, 16);
            Sheet.Add(new Button($"{nameof(settings.LanguageChange)}:{index}", box, skin, () => settings.LanguageChange(index)))
                .WithCaption(() => language.OwnName, 40);
        }
    }
}
