/*
 * Draws the prize wheel and starts its spins, while RouletteManager decides the angle, the prize
 * and what a spin costs. Tick copies the manager's angle to the picture, and the manager's Won
 * event brings up the result, which then fades. The buttons and the focus picture look at
 * IsSpinning, so they follow a spin without being told.
 */
using Whirlway.Game.Hud;

namespace Whirlway.Game.Shop.Daily;

/// <summary>The wheel, its spin buttons and the announcement of a prize.</summary>
internal sealed class RoulettePopup : PanelPopup, ITicking
{
    private const float WheelSize = 840;
    private const float ResultSeconds = 0.8f;
    private const float FadeSeconds = 0.2f;

    private readonly RouletteManager roulette;
    private readonly Image wheel;
    private readonly Image focus;
    private readonly Frame result;

    public RoulettePopup(GameScene scene, RouletteManager roulette)
        : base(scene, Panel.Roulette, 960, 1200, "RouletteTitle")
    {
        this.roulette = roulette;
        // Must run before the spin buttons are added: Single throws unless the sheet holds exactly
        // one button, here the one that the base popup made. It is locked while the wheel turns.
        Sheet.Children.OfType<Button>().Single().InteractableWhen(IsAtRest);

        var data = scene.Data;
        var body = Body;
        // Three buttons share this box, and their conditions exclude one another: a free spin
        // comes first, then a video's, and the grey notice when both counts are below 1.
        var button = body.CutBottom(124, 10).Centred(600, 124);
        Sheet.Add(new Button(nameof(roulette.OnRouletteStartBtnClick), button, Skin.Green, roulette.OnRouletteStartBtnClick))
            .WithCaption(() => scene.Text["RouletteFreeSpin"], 44)
            .InteractableWhen(IsAtRest)
            .ShowWhen(() => data.roulettedCnt > 0);
        Sheet.Add(new Button(nameof(roulette.ShowRewardedRouetteAd), button, Skin.Green, roulette.ShowRewardedRouetteAd))
            .WithIconBeside("icons/video", () => scene.Text["RouletteVideoSpin"], 44)
            .InteractableWhen(IsAtRest)
            .ShowWhen(() => data.roulettedCnt < 1 && data.AdRouletteCnt > 0);
        Sheet.Add(new Button(nameof(NoticeFunction), button, Skin.Grey, NoticeFunction))
            .WithCaption(() => scene.Text["RouletteNoSpins"], 44)
            .ShowWhen(() => data.roulettedCnt < 1 && data.AdRouletteCnt < 1);

        var disc = body.Centred(WheelSize, WheelSize).Shift(0, 14);
        wheel = Sheet.Add(new Image(disc, "roulette/wheel"));
        foreach (var (index, item) in RouletteManager.Items.Index())
        {
            // Slots are laid out against the wheel's turn, so that turning it by index * 45
            // degrees brings that slot upright under the arrow. Slot 2 sits at -90 and arrives at
            // angle 90, where the manager's 90 / 45 also picks item 2.
            var slot = wheel.Add(new Widget(wheel.Area) { Rotation = -index * RouletteManager.SlotDegrees });
            slot.Add(new Image(Box.Around(new Vector2(WheelSize / 2, 140), 108, 108), item.Prize.Currency.Icon));
            var line = Box.Around(new Vector2(WheelSize / 2, 222), 150, 52);
            slot.Add(new Label(line, TextStyle.Light.Sized(40)) { Text = item.Prize.Amount.Grouped() });
        }

        // A spin forces the focus to be invisible; at rest its alpha is left alone, so it keeps
        // the 1 from a win or the 0 from opening.
        focus = Sheet.Add(new Image(disc, "roulette/focus").Bind(image => image.Alpha = IsAtRest() ? image.Alpha : 0));
        Sheet.Add(new Image(Box.Around(new Vector2(disc.Centre.X, disc.Y + 22), 100, 116), "roulette/arrow"));

        result = Sheet.Add(new Frame(disc.Centred(320, 290), Skin.GoldTile));
        var room = result.Area.Inset(24);
        var amount = result.Add(new Label(room.CutBottom(76), TextStyle.Title.Sized(60)));
        var icon = result.Add(new Image(room));
        // Subscribed in the constructor and not in OnEnable, so showing the popup again adds no
        // second handler. The manager ends the spin before it raises Won, so the binding above
        // does not hide the focus again.
        roulette.Won += item =>
        {
            (icon.Picture, amount.Text) = (item.Prize.Currency.Icon, item.ResultText);
            result.Alpha = focus.Alpha = 1;
            // The result stays fully visible for 0.8 seconds, then fades over 0.2.
            result.FadeTo(0, FadeSeconds).Delayed(ResultSeconds);
            scene.FlyIns.Create(item.Prize.Currency, result);
        };

        bool IsAtRest() => !roulette.IsSpinning;

        void NoticeFunction() => scene.Notice.NoticeMessageCoroutine(scene.Text["RouletteTomorrow"]);
    }

    public void Tick() => wheel.Rotation = roulette.Angle;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Turns a resting wheel back to 0 but leaves a spin under way where it is.
        roulette.RouletteOpen();
        // An earlier win's result and focus would no longer match the wheel once it is back at 0.
        result.Alpha = focus.Alpha = 0;
    }
}
