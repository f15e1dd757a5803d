using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Cloud;

/// <summary>
/// Who is signed in, when the game was last uploaded, what of this device's play is not in the cloud, what the cloud does, and the
/// buttons to save and load.
/// </summary>
internal sealed class CloudPanel : PanelPopup
{
    private const string Good = "<color=#33D602FF>";
    private const string Bad = "<color=#FF3E3EFF>";
    private const int HelpSections = 3;
    private const int UnsentHeight = 150;

    private static readonly TextStyle StatusStyle = TextStyle.Light.Aligned(Align.Left);
    private static readonly TextStyle UnsentStyle = TextStyle.Body.Sized(32).Aligned(Align.Left);
    private static readonly TextStyle HelpStyle = TextStyle.Body.Sized(34).Aligned(Align.Left) with { FromTop = true };

    public CloudPanel(GameScene scene, FbCloudMng cloud)
        : base(scene, Panel.Cloud, 960, 1240, "CloudTitle")
    {
        var (text, data, body) = (scene.Text, scene.Data, Body);

        var status = Sheet.Add(new Frame(body.CutTop(170, 28), Skin.Tile));
        var lines = status.Area.Inset(28, 24);
        status.Add(new Image(lines.CutLeft(120, 24), "icons/cloud"));
        status.Add(new Label(lines.Row(0, 2), StatusStyle, () => $"▶ {text["Login"]} : {SignInResult(scene)}</color>"));

        // The last save is taken as the panel opens, and again when the save button's upload says it is done.
        var lastSave = status.Add(new Label(lines.Row(1, 2), StatusStyle)).TextOnAppear(LastSave);
        scene.Dialog.Shown += code =>
        {
            if (code == DialogCodes.CloudSaved)
            {
                lastSave.Text = LastSave();
            }
        };

        // What of this device's play is not in the cloud, while any is not, where the player looks for it.
        var unsent = body.CutTop(UnsentHeight, 16);
        Sheet.Add(new Label(unsent, UnsentStyle, () => scene.Game.Cloud.UnsentPlayTerm() is { } term ? Bad + text[term] + "</color>" : string.Empty));

        var buttons = body.CutBottom(130, 24);
        Sheet.Add(new Button(nameof(cloud.CloudSave), buttons.Column(0, 2, 40), Skin.Green, cloud.CloudSave))
            .WithIconBeside("icons/cloud-up", () => text["CloudSaveButton"], 42)
            .InteractableWhen(() => !cloud.Locked);
        Sheet.Add(new Button(nameof(cloud.CloudLoad), buttons.Column(1, 2, 40), Skin.Blue, cloud.CloudLoad))
            .WithIconBeside("icons/cloud-down", () => text["CloudLoadButton"], 42)
            .InteractableWhen(() => !cloud.Locked);

        Sheet.Add(new Label(body.Inset(12, 0), HelpStyle, () => Help(text)));

        string LastSave() => $"▶ {text["LastSaveTime"]}: {RichText.Literal(data.cloudSaveTime)}";
    }

    // A player who has signed out reads as such; so does one playing on the device's own account, whom no sign-in named.
    private static string SignInResult(GameScene scene) =>
        scene.Data.isGoogleLogin && scene.Data.account_id is { Length: > 0 } account && account != scene.Game.Platform.DeviceId
            ? Good + scene.Text["LoginSuccec"]
            : Bad + scene.Text["LoginFail"];

    private static string Help(Localizer text) => string.Concat(
        Enumerable.Range(1, HelpSections).Select(number => $"{Bad}{text[$"CloudName{number}"]}</color>\n{text[$"CloudContent{number}"]}\n\n"));
}
