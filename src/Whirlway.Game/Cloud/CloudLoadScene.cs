/*
 * Starts the cloud load as the scene starts, shows a bobbing icon while it runs, and goes on to
 * the account scene whether the load succeeds or fails. A failure is told in a dialog first.
 */
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Cloud;

/// <summary>Where the player waits for the cloud copy. As a scene of its own it keeps play away from the changing state.</summary>
public sealed class CloudLoadScene : SessionScene
{
    private const float LeastSeconds = 3;
    private const float BobHeight = 36;
    private const float BobSeconds = 0.6f;

    private readonly Image icon;

    public CloudLoadScene(GameSession game)
        : base(Scenes.CloudLoad, game, "music-title")
    {
        Backdrop = HudLayer.Add(new Cover(Screen.Area, Palette.Night) { Anchor = Anchor.Stretch });
        var card = HudLayer.Add(new Frame(Screen.Area.Centred(820, 540), Skin.Panel) { Anchor = Anchor.Middle });
        var room = card.Area.Inset(48);
        card.Add(new Label(room.CutBottom(130), TextStyle.Body.Sized(42), () => DialogTable.Text(DialogCodes.CloudLoading, Text, Data)));
        // Starts 18 above the centre, half of the bob's 36, so that the movement swings evenly
        // about the middle.
        icon = card.Add(new Image(room.Centred(260, 260).Shift(0, -BobHeight / 2), "icons/cloud-down"));
    }

    protected override void OnStart()
    {
        icon.MoveYTo(icon.Y + BobHeight, BobSeconds).Looping(backAndForth: true);
        this.Start(Load());
    }

    private IEnumerator<Wait> Load()
    {
        // Null stands for no answer yet, which keeps a failed load apart from one still running.
        bool? loaded = null;
        Game.Cloud.AllDataLoad(outcome => loaded = outcome);
        // The load already runs meanwhile: an answer after 1 second is acted on at 3, one after 5
        // without further delay.
        yield return LeastSeconds;
        while (loaded is null)
        {
            yield return Wait.NextTick;
        }

        if (loaded is false)
        {
            Dialog.ItemBuyFunction(DialogCodes.CloudLoadFailed);
        }

        // Keeps the scene until an open dialog is closed, so the failure can be read.
        while (Dialog.IsOpen)
        {
            yield return Wait.NextTick;
        }

        Game.LoadScene(Scenes.Account);
    }
}
