namespace Whirlway.Engine.Widgets;

/// <summary>What a price button shows: a currency's icon (or none), the amount, and whether the player can pay.</summary>
public readonly record struct PriceTag(string? Icon, string Text, bool Affordable);

/// <summary>A buy button: green when the player can pay, grey when not. Grey still takes the click, so that it can say why.</summary>
public sealed class PriceButton : Button
{
    public PriceButton(string name, Box box, Func<PriceTag> price, Action buy, Func<string>? caption = null)
        : base(name, box, Skin.Green, buy)
    {
        var room = Top.Inset(16, 8);
        if (caption is not null)
        {
            Face.Add(new Label(room.CutTop(room.Height * 0.45f), TextStyle.Light.Sized(28), caption));
        }

        var alone = Face.Add(new Label(room, TextStyle.Light));
        var icon = Face.Add(new Image(room.CutLeft(Math.Min(room.Height, 52), 4)));
        var amount = Face.Add(new Label(room, TextStyle.Light.Aligned(Align.Right)));
        this.Bind(_ =>
        {
            var tag = price();
            Picture = tag.Affordable ? Skin.Green : Skin.Grey;
            icon.Picture = tag.Icon;
            (alone.Text, amount.Text) = tag.Icon is null ? (tag.Text, string.Empty) : (string.Empty, tag.Text);
        });
    }
}
