/*
 * Construction registers a handler under the question's code; the button then opens that question
 * or the shortage dialog, and the handler takes the rubies before it runs the refund.
 */
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Progression;

/// <summary>Takes a family of upgrades back to level 0 for rubies, after asking.</summary>
public sealed class RubyReset
{
    public const long Price = 1_000;

    private readonly SessionScene scene;
    private readonly int question;

    /// <summary><paramref name="refund"/> runs once the rubies are paid.</summary>
    public RubyReset(SessionScene scene, int question, Action refund)
    {
        (this.scene, this.question) = (scene, question);
        scene.Dialog.On(question, () =>
        {
            // The balance is tested again, as it may have changed since Ask looked at it.
            if (Currency.Ruby.TrySpend(scene.Data, Price))
            {
                refund();
            }
            else
            {
                scene.Dialog.ItemBuyFunction(DialogCodes.NotEnoughCurrency);
            }
        });
    }

    public PriceButton Button(string name, Box box) =>
        new(name, box, () => Currency.Ruby.Tag(scene.Data, Price), Ask, () => scene.Text["ResetButton"]);

    /// <summary>
    /// With 999 rubies the shortage dialog opens, with 1,000 the question.
    /// </summary>
    private void Ask() => scene.Dialog.ItemBuyFunction(scene.Data.ruby < Price ? DialogCodes.NotEnoughCurrency : question);
}
