using Whirlway.Game.Hud;

namespace Whirlway.Game.Shell.Options;

internal sealed class QuitPopup : PanelPopup
{
    public QuitPopup(GameScene scene)
        : base(scene, Panel.Quit, 900, 800, "QuitTitle")
    {
        var (text, body) = (scene.Text, Body);
        var buttons = body.CutBottom(110, 24);
        Sheet.Add(new Button(Panel.Quit.Closer, buttons.Column(0, 2, 40), Skin.Green, () => scene.Panels.Close(Panel.Quit)))
            .WithCaption(() => text["KeepPlayingButton"], 40);
        Sheet.Add(new Button(nameof(scene.Game.Quit), buttons.Column(1, 2, 40), Skin.Red, scene.Game.Quit))
            .WithCaption(() => text["QuitButton"], 40);
        Sheet.Add(new Button("QuitPanelLink", body.CutBottom(96, 16), Skin.Violet, () => scene.Game.Links.Open(WebPage.Promotion1)))
            .WithIconBeside("icons/gamepad", () => text["QuitPromotion"], 32);
        Sheet.Add(new Image(body.CutTop(160, 10), "shell/app-icon"));
        Sheet.Add(new Label(body.CutTop(90), TextStyle.Body.Sized(42), () => text["Do you wish to close the game"]));
        Sheet.Add(new Label(body, TextStyle.Body.Sized(30).Coloured(Palette.SoftInk), () => WhatIsSaved(scene.Game)));
    }

    // What the last save came to: the quit saves once more, but what stopped that save will most likely stop this one. Play that
    // is not reaching the cloud is said here too, before the quit.
    private static string WhatIsSaved(GameSession game) =>
        game.Saves.LastFailure?.LabelWords(game.Text)
        ?? (game.Cloud.UnsentPlayTerm(atQuit: true) is { } unsent ? game.Text[unsent] : game.Text["QuitText"]);
}
