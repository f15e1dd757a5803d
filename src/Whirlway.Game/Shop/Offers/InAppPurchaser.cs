using System.Runtime.CompilerServices;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Shop.Offers;

/// <summary>Obtains the store's offers: checks what each asks for, and grants what it holds.</summary>
public sealed class InAppPurchaser : Node
{
    private const float NoticeDelay = 0.1f;

    private readonly GameScene scene;
    private readonly DataManager data;

    // Offers whose flag came with another offer's grant: their cards take the owned look as the store next starts.
    private readonly HashSet<Offer> ownedLookWaits = [];

    public InAppPurchaser(GameScene scene)
    {
        (this.scene, data) = (scene, scene.Data);
        data.noAds = data.noAds2 = data.noAds || data.noAds2;
        InappFirstCheckManager.Run(data);
        foreach (var offer in OfferTable.All)
        {
            if (offer.Question is { } question)
            {
                scene.Dialog.On(question, () => Buy(offer));
            }
        }
    }

    /// <summary>An offer's grant has run; the panels that show its contents draw them afresh.</summary>
    public event Action<Offer>? Granted;

    /// <summary>Whether an offer's card shows the mark that it is owned, in place of its button.</summary>
    public bool LooksOwned(Offer offer) => offer.IsOwned(data) && !ownedLookWaits.Contains(offer);

    /// <summary>The button of an offer's card.</summary>
    public void Request(Offer offer)
    {
        if (offer.Question is { } question)
        {
            scene.Dialog.ItemBuyFunction(question);
        }
        else
        {
            Buy(offer);
        }
    }

    public void Buy(Offer offer)
    {
        if (offer.IsOwned(data))
        {
            return;
        }

        if (offer.Price is { } price ? price.Currency.TrySpend(data, price.Amount) : OfferGate.TryTake(offer, data))
        {
            Grant(offer);
        }
        else if (offer.Price is not null)
        {
            scene.Dialog.ItemBuyFunction(DialogCodes.NotEnoughCurrency);
        }
        else
        {
            scene.Notice.NoticeMessageCoroutine(
                OfferGate.IsReached(offer, data) ? scene.Text["RubyPackRule"] : PageGates.UnlockText(scene.Text, offer.Stage));
        }
    }

    private void Grant(Offer offer)
    {
        scene.Audio.LevelUpSoundPlay();
        this.After(NoticeDelay, () => scene.Dialog.ItemBuyFunction(offer.Notice));

        // The set's items save the game, so the currency goes first: a saved offer is always a paid one.
        offer.Payout(data).Pay(data);
        if (offer.AlsoSets is { } also && !also(data))
        {
            ownedLookWaits.UnionWith(OfferTable.All.Where(other => Unsafe.AreSame(ref other.Obtained(data), ref also(data))));
        }

        foreach (var flag in new[] { offer.Obtained, offer.AlsoSets, offer.Skins?.Owned, offer.Set?.Owned }.OfType<Flag>())
        {
            flag(data) = true;
        }

        foreach (var (kind, item) in offer.Set?.Items ?? [])
        {
            scene.Shop.Grant(kind, item);
        }

        Granted?.Invoke(offer);
        if (offer.Uploads)
        {
            scene.Game.Cloud.AllDataServerSave();
        }
    }
}
