/*
 * Lays out the credits by cutting strips off body, so the order of the calls from the top is the
 * order on the sheet. Labels given a function look their words up through it, while the version
 * and the library names are set once.
 */
using Whirlway.Game.Cloud;
using Whirlway.Game.Hud;

namespace Whirlway.Game.Shell.Options;

internal sealed class CreditsPopup : PanelPopup
{
    private const string Libraries = "MonoGame, SkiaSharp, Svg.Skia,\nRichTextKit, HarfBuzz, SQLite";

    public CreditsPopup(GameScene scene)
        : base(scene, Panel.Credit, 940, 1040, "CreditsTitle")
    {
        var (text, body) = (scene.Text, Body);
        var heading = TextStyle.Accent.Aligned(Align.Centre);
        Sheet.Add(new Image(body.CutTop(250), "shell/logo"));
        Sheet.Add(new Label(body.CutTop(44, 30), TextStyle.Detail.Aligned(Align.Centre)) { Text = $"v{GameVersion.Current}" });
        Sheet.Add(new Label(body.CutTop(50), heading, () => text["CreditsMadeBy"]));
        Sheet.Add(new Label(body.CutTop(60, 40), TextStyle.Body, () => text["CreditsTeam"]));
        Sheet.Add(new Label(body.CutTop(50), heading, () => text["CreditsBuiltWith"]));
        Sheet.Add(new Label(body.CutTop(120, 30), TextStyle.Body) { Text = Libraries });
        // Cut from the bottom before the heart is placed, so that the heart gets just the space
        // left between this line and the libraries.
        Sheet.Add(new Label(body.CutBottom(70), TextStyle.Body.Sized(42), () => text["abcd289"]));
        Sheet.Add(new Image(body, "icons/heart"));
    }
}
