/*
 * Lays out a question with a strip of notes below it and two buttons at the bottom. The texts are
 * passed as functions, so they are looked up through the scene instead of being fixed at
 * construction. OfRefill fills the same layout from a refill's words, its count left and its ruby
 * price.
 */
namespace Whirlway.Game.Modes.Views;

/// <summary>Asks before a skip or a refill. Its OK may show a price; closing it is up to the operation that OK runs.</summary>
public sealed class QuestionPopup : Popup
{
    public QuestionPopup(
        ModeScene scene, string titleTerm, Func<string> question, Func<string> notes,
        string okName, Action ok, Func<PriceTag>? price = null)
        : base(920, 720, () => scene.Text[titleTerm], nameof(scene.AllClose), scene.AllClose)
    {
        // Body is carved from the bottom up: buttons first, then the notes strip, and the question
        // takes the rest. Reordering the cuts would swap their places.
        var body = Body;
        var buttons = body.CutBottom(116, 20);
        var strip = Sheet.Add(new Frame(body.CutBottom(200, 12), Skin.Row));
        strip.Add(Notes.Centred(strip.Area.Inset(10), notes));
        Sheet.Add(new Label(body, TextStyle.Body, question));
        Sheet.Add(new Button(nameof(scene.AllClose), buttons.Column(0, 2, 40), Skin.Violet, scene.AllClose))
            .WithCaption(() => scene.Text["ButtonCancel"], 40);
        var okBox = buttons.Column(1, 2, 40);
        // A null price gives a plain OK button; otherwise the price button gets the same name, box
        // and action.
        Sheet.Add(price is null
            ? new Button(okName, okBox, Skin.Green, ok).WithCaption(() => scene.Text["ButtonOk"], 40)
            : new PriceButton(okName, okBox, price, ok));
    }

    /// <summary>The offer of a refill.</summary>
    public static QuestionPopup OfRefill(ModeScene scene, KeyRefill refill, string okName, Action ok) => new(
        scene,
        refill.Words.Caption,
        () => scene.Text["RefillQuestion"],
        () => scene.Text[refill.Words.Left, refill.RefillsLeft(scene.Data)],
        okName,
        ok,
        () => Currency.Ruby.Tag(scene.Data, refill.Price));
}
