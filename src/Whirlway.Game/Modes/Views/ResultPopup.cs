/*
 * Shows a run's score, an icon over turning rays and the reward text, with one button that hides
 * the popup by clearing Active. The rays are kept in a field because enabling the popup starts
 * their turn afresh.
 */
namespace Whirlway.Game.Modes.Views;

/// <summary>What a run achieved and what it paid.</summary>
public sealed class ResultPopup : Popup
{
    private readonly Image rays;

    public ResultPopup(ModeScene scene, Fact score, string icon, Func<string> reward)
        : base(820, 760, () => scene.Text["ModeResult"])
    {
        var body = Body;
        var close = body.CutBottom(116, 16).Centred(400, 116);
        Sheet.Add(new FactRow(body.CutTop(FactRow.Height, 8), scene.Text, score));
        var amount = body.CutBottom(84);
        // The square's side is the height left after the score, button and reward have been cut
        // away.
        rays = Sheet.Add(new Image(body.Centred(body.Height, body.Height), "effects/rays") { Tint = Palette.Gold });
        Sheet.Add(new Image(body.Centred(160, 160), icon));
        Sheet.Add(new Label(amount, TextStyle.Light.Sized(70).Coloured(Palette.Gold), reward));
        CloseButton = Sheet.Add(new Button(nameof(FailNoticeQuit), close, Skin.Green, FailNoticeQuit))
            .WithCaption(() => scene.Text["ButtonOk"], 40);
    }

    public Button CloseButton { get; }

    public void FailNoticeQuit() => Active = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        // An earlier turn may still be running, so it is stopped before the angle goes back to 0;
        // the new one makes half a turn in 4 seconds.
        rays.KillTweens();
        rays.Rotation = 0;
        rays.RotateTo(180, 4);
    }
}
