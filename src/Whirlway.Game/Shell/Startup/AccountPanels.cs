using Whirlway.Game.Cloud;
using Whirlway.Game.Shell.Services;

namespace Whirlway.Game.Shell.Startup;

/// <summary>What lies over the poster: Play, the busy sign, a message, and the questions that can stand in the way.</summary>
internal sealed class AccountPanels : Widget
{
    // Below a question, the room for what the copy and the game here each hold, as the question during play has it.
    private const float HoldingsHeight = 200;
    private const float HoldingsSize = 30;

    private readonly Localizer text;

    public AccountPanels(SessionScene scene, AccountManager account)
        : base(Screen.Area)
    {
        text = scene.Text;
        (Anchor, Active, Alpha) = (Anchor.Stretch, false, 0);

        var foot = Add(new Widget(new Box(60, 1400, 960, 500)) { Anchor = Anchor.Bottom });
        var room = foot.Area;
        var message = foot.Add(new Frame(room.CutTop(110, 24), Skin.Pill).ShowWhen(() => account.Message.Length > 0));
        message.Add(new Label(message.Area.Inset(40, 8), TextStyle.Light.Sized(30).Wrapping(), () => account.Message));
        var middle = room.CutTop(170, 24);
        foot.Add(new LoadingCtrl(middle.Centred(160, 160), scene.Dice).ShowWhen(() => account.Busy));
        foot.Add(new Button(nameof(account.GoGameScene), middle.Centred(560, 170), Skin.Green, account.GoGameScene))
            .WithCaption(() => text["PlayButton"], 76)
            .ShowWhen(() => account.CanPlay);
        var under = room.CutTop(96, 20);
        foot.Add(new Button(nameof(account.ReLoginBtn), under.Centred(420, 96), Skin.Blue, account.ReLoginBtn))
            .WithIconBeside("icons/profile", () => text["SignInButton"])
            .ShowWhen(() => account.OnDeviceAccount && !account.Offline);
        foot.Add(new Button(nameof(account.InternetReTry), under.Centred(420, 96), Skin.Blue, account.InternetReTry))
            .WithIconBeside("icons/wifi-off", () => text["TryAgainButton"])
            .ShowWhen(() => account.Offline && !account.Busy);
        foot.Add(new Label(under, TextStyle.Light, () => text["SignedInAs", Profile.Labelled(scene.Data.user_nickname)]))
            .ShowWhen(() => account.CanPlay && !account.OnDeviceAccount && !account.Offline);
        foot.Add(new Label(room, TextStyle.Light.Sized(26).Aligned(Align.Right)) { Text = $"v{GameVersion.Current}" });

        // A copy that another installation wrote over this one's is no new game: the choice is to go on with this one over it.
        string Replacing(string term) => account.CopyIsNewer ? "ReplaceCopyButton" : term;
        // Below the question of a copy written over this one's, what the copy and the game here each hold, as during play.
        var cloud = scene.Game.Cloud;
        Ask(() => "CopyFoundTitle", "icons/cloud-down", () => account.Choice == CopyChoice.Offered,
            () => account.CopyIsNewer ? cloud.QuestionTerm : "CopyFoundText",
            () => account.CopyIsNewer ? CopyHoldingWords.Words(text, cloud.Asked, cloud.Here, scene.Game.Platform.WallTime) : string.Empty,
            new(nameof(account.AccountSceneLoadClose), () => Replacing("NewGameButton"), Skin.Violet, account.AccountSceneLoadClose),
            new(nameof(account.LoadBtn), () => "CloudLoadButton", Skin.Green, account.LoadBtn));
        Ask(() => Replacing("NewGameTitle"), "icons/warning", () => account.Choice == CopyChoice.ConfirmingNewGame, () => "NewGameText", holdings: null,
            new(nameof(account.AccountSceneLoadClose2), () => "GoBackButton", Skin.Violet, account.AccountSceneLoadClose2),
            new(nameof(account.NewGame), () => "ReplaceCopyButton", Skin.Red, account.NewGame));
    }

    /// <summary>Adds a popup whose title, text and captions are the terms that their functions give as it is shown.</summary>
    private void Ask(Func<string> title, string icon, Func<bool> showing, Func<string> words, Func<string>? holdings, params Answer[] answers)
    {
        var popup = Add(new Popup(940, holdings is null ? 800 : 800 + HoldingsHeight, () => text[title()]).ShowWhen(showing));
        var body = popup.Body;
        var buttons = body.CutBottom(120, 16).Centred(420 * answers.Length, 120);
        popup.Sheet.Add(new Image(body.CutTop(170, 12), icon));
        if (holdings is not null)
        {
            popup.Sheet.Add(new Label(body.CutBottom(HoldingsHeight, 12), TextStyle.Body.Sized(HoldingsSize), holdings));
        }

        popup.Sheet.Add(new Label(body, TextStyle.Body, () => text[words()]));
        foreach (var (index, answer) in answers.Index())
        {
            popup.Sheet.Add(new Button(answer.Name, buttons.Column(index, answers.Length, 32), answer.Skin, answer.Press))
                .WithCaption(() => text[answer.Term()], 40);
        }
    }

    private sealed record Answer(string Name, Func<string> Term, string Skin, Action Press);
}
