namespace Whirlway.Game.Shell.Rewards;

/// <summary>A button that claims something, and the mark that stands in its place afterwards.</summary>
internal sealed class ClaimButton : Widget
{
    public ClaimButton(string name, Box box, Localizer text, Func<bool> waits, Action claim, string term = "GiftClaim")
        : base(box)
    {
        Add(new Button(name, Area, Skin.Green, claim)).WithCaption(() => text[term], 38).ShowWhen(waits);
        var claimed = Add(new Widget(Area.Centred(240, 64)).ShowWhen(() => !waits()));
        var room = claimed.Area;
        claimed.Add(new Image(room.CutLeft(56, 10), "icons/check"));
        claimed.Add(new Label(room, TextStyle.Detail.Sized(32), () => text["GiftClaimed"]));
    }
}
