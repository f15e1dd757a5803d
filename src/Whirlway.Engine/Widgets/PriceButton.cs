/*
 * Lays out the price in three ways up front: the amount alone, beside its icon, or below it. One
 * binding then reads the price and shows the layout that suits it. Exactly one amount label is
 * active at a time.
 */
namespace Whirlway.Engine.Widgets;

/// <summary>A buy button: green when the player can pay, grey when not. Grey still takes the click, so that it can say why.</summary>
public sealed class PriceButton : Button
{
    /// <summary>
    /// With no caption, 14 characters still stand beside the icon, while 15 go below it.
    /// </summary>
    private const int LongestBesideIcon = 14;

    public PriceButton(string name, Box box, Func<PriceTag> price, Action buy, Func<string>? caption = null)
        : base(name, box, Skin.Green, buy)
    {
        var room = Top.Inset(16, 8);
        if (caption is not null)
        {
            // The cut shrinks room, so the price keeps to what is left under the caption.
            Face.Add(new Label(room.CutTop(room.Height * 0.45f), TextStyle.Light.Sized(28), caption));
        }

        var alone = Face.Add(new Label(room, TextStyle.Light));
        var iconAbove = Face.Add(new Image(room.Row(0, 2)));
        var amountBelow = Face.Add(new Label(room.Row(1, 2).Inset(-4, 0), TextStyle.Light));
        // This cut narrows room for the amount beside the icon, so the layouts that need the full
        // width must be made before it.
        var icon = Face.Add(new Image(room.CutLeft(Math.Min(room.Height, 52), 4)));
        var amount = Face.Add(new Label(room, TextStyle.Light.Aligned(Align.Right)));
        this.Bind(_ =>
        {
            // Read once per run, so that colour, icon and amount come from the same tag.
            var tag = price();
            Picture = tag.Affordable ? Skin.Green : Skin.Grey;
            var stacked = tag.Icon is not null && caption is null && tag.Text.Length > LongestBesideIcon;
            (icon.Picture, iconAbove.Picture) = stacked ? (null, tag.Icon) : (tag.Icon, (string?)null);
            (alone.Active, amount.Active, amountBelow.Active) = (tag.Icon is null, tag.Icon is not null && !stacked, stacked);
            alone.Text = amount.Text = amountBelow.Text = tag.Text;
        });
    }
}
