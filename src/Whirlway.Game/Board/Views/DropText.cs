namespace Whirlway.Game.Board.Views;

/// <summary>What a merge paid, rising from where it happened.</summary>
public sealed class DropText : Node
{
    public const float Seconds = 1;

    private readonly Image icon;
    private readonly Label label;

    public DropText()
    {
        var panel = Add(new WorldPanel());
        icon = panel.Add(new Image(new Box(-76, -70, 44, 44)));
        label = panel.Add(new Label(new Box(-30, -70, 420, 44), TextStyle.Light.Sized(32).Aligned(Align.Left)));
    }

    public void Show(Currency currency, string text)
    {
        (icon.Picture, label.Text, Alpha) = (currency.Icon, text, 1);
        this.MoveYTo(Y + 0.4f, Seconds);
        this.FadeTo(0, Seconds * 0.3f).Delayed(Seconds * 0.7f);
    }
}
