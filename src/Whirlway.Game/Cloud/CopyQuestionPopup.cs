using Whirlway.Game.Cloud.Layout;
namespace Whirlway.Game.Cloud;

/// <summary>
/// Asks, over any scene of play, what becomes of the account's copy when the game may not send its own: load it, or replace it with
/// the game on this device. Put aside, nothing is sent that the player does not ask for, as the cloud panel and the quit say, and
/// the panel's Save and the quit ask again.
/// Escape puts it aside, as Escape closes a panel everywhere else, and it goes to nothing behind it meanwhile.
/// </summary>
public sealed class CopyQuestionPopup : Popup
{
    // Below the question, what the copy and the game here each hold.
    private const float HoldingsHeight = 200;
    private const float HoldingsSize = 30;

    private static readonly string[] Elsewhere = [Scenes.Title, Scenes.Account, Scenes.CloudLoad, Scenes.Loading];

    private readonly Action putAside;

    public CopyQuestionPopup(GameSession game)
        : base(940, 900, () => game.Text["CopyFoundTitle"])
    {
        var (text, cloud, body) = (game.Text, game.Cloud, Body);
        putAside = cloud.PutAside;
        Active = false;
        this.ShowWhen(() => cloud.Question is not null && game.Loop.Scene is { } scene && !Elsewhere.Contains(scene.Name) && !game.HasQuit);
        var buttons = body.CutBottom(120, 16);
        Sheet.Add(new Button(nameof(cloud.PutAside), buttons.Column(0, 3, 24), Skin.Violet, cloud.PutAside))
            .WithCaption(() => text["GoBackButton"], 40);
        Sheet.Add(new Button(nameof(cloud.NewGame), buttons.Column(1, 3, 24), Skin.Red, cloud.NewGame))
            .WithCaption(() => text["ReplaceCopyButton"], 40);
        Sheet.Add(new Button("CopyLoad", buttons.Column(2, 3, 24), Skin.Green, () => game.LoadScene(Scenes.CloudLoad)))
            .WithCaption(() => text["CloudLoadButton"], 40);
        Sheet.Add(new Image(body.CutTop(170, 12), "icons/cloud-down"));
        Sheet.Add(new Label(body.CutBottom(HoldingsHeight, 12), TextStyle.Body.Sized(HoldingsSize), () =>
            CopyHoldingWords.Words(text, cloud.Asked, cloud.Here, game.Platform.WallTime)));
        Sheet.Add(new Label(body, TextStyle.Body, () => text[cloud.QuestionTerm]));

        // Taken again while it shows, as a word shown over it, such as a quit that could not save, takes Escape and gives it back.
        this.Bind(_ => Loop.Input.EscapeTaker ??= putAside);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (Loop.Input.EscapeTaker == putAside)
        {
            Loop.Input.EscapeTaker = null;
        }
    }
}
