namespace Whirlway.Game.Board.Views;

/// <summary>The three small buttons to the right of the craft button.</summary>
public sealed class BoardTools(Box box) : Widget(box)
{
    private const int Places = 3;

    /// <summary>Adds the button at place 0, 1 or 2.</summary>
    public Button Add(int rank, string name, string icon, Func<string> caption, Action press) =>
        Add(new Button(name, Area.Column(rank, Places, 6), Skin.Violet, press)).WithIconAbove(icon, caption, 24);
}
