/*
 * Carries a road pickup from appearance to payout. A subclass calls Appear, which places the
 * pickup and switches its collider on; a tap or the key companion's touch then goes through
 * Collect, and RandomItemOff fades the pickup out. The collider's Enabled flag is the one state
 * that says whether it can still be collected. Subclasses supply the companion's catch roll in
 * KeyCatches and the payout in MimicTouch, for which Pay and PayOneOfEach are at hand.
 */
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Shop.Boxes;

/// <summary>Something on the road that the player taps, or the key companion catches, for a few gems.</summary>
public abstract class Pickup : Node, ITappable
{
    private const float FadeOutSeconds = 0.1f;
    private const float LingerSeconds = 2;

    private static readonly Currency[] HighPrize =
        [Currency.Ruby, Currency.Emerald, Currency.Feather, Currency.DragonBall, Currency.Diamond];

    private Routine leaving;

    protected Pickup(GameScene scene, Collider collider)
    {
        (Scene, Chances, Collider) = (scene, new KeyChances(scene), collider);
        (Order, Alpha, Active, collider.Enabled) = (DrawOrder.Pickups, 0, false, false);
    }

    public bool CanBeCollected => Collider!.Enabled;

    protected GameScene Scene { get; }

    private protected KeyChances Chances { get; }

    private Vector2 Centre => Position + Collider!.Offset;

    public void Tap() => Collect(tapped: true);

    /// <summary>
    /// The collider goes off at once, which ends collecting, but the node stays active for two
    /// seconds so that the fade is seen. A repeated call stops the earlier wait and starts it anew.
    /// </summary>
    public virtual void RandomItemOff()
    {
        Collider!.Enabled = false;
        this.KillTweens(Tweened.Alpha);
        this.FadeTo(0, FadeOutSeconds);
        leaving.Stop();
        leaving = this.After(LingerSeconds, () => Active = false);
    }

    protected abstract bool KeyCatches();

    protected abstract void MimicTouch(bool tapped);

    protected void Appear(Vector2 at, float fadeSeconds)
    {
        // A switch-off still pending from the last departure would otherwise deactivate the pickup
        // after it has been set out again.
        leaving.Stop();
        Position = at;
        Active = Collider!.Enabled = true;
        this.KillTweens();
        this.FadeTo(1, fadeSeconds);
    }

    protected void Pay(Currency currency, bool doubled)
    {
        // A double fly-in pays for itself, all but the first ruby.
        currency.Add(Scene.Data, doubled && currency != Currency.Ruby ? 0 : 1);
        if (doubled)
        {
            Scene.FlyIns.DoubleCreate(currency, Centre);
        }
        else
        {
            Scene.FlyIns.Create(currency, Centre);
        }
    }

    protected void PayOneOfEach(bool doubled) => Array.ForEach(HighPrize, currency => Pay(currency, doubled));

    protected override void OnContact(Collider other)
    {
        var tag = Actor.TagOf(other);
        if (tag == Tag.DeleteWall)
        {
            RandomItemOff();
        }
        else if (tag == Tag.MasterKey && CanBeCollected && KeyCatches())
        {
            Counts.Add(ref Scene.Data.keyMimicCount);
            Collect(tapped: false);
        }
    }

    private void Collect(bool tapped)
    {
        if (!CanBeCollected)
        {
            return;
        }

        // Must come before the payout: with the collider off, a second tap or contact finds
        // CanBeCollected false and pays nothing.
        RandomItemOff();
        Scene.Effects.objCreateRotate(Centre, Particle.MergeEffect2);
        // Raised before MimicTouch, because a subclass may test the new total, as the boxes do.
        Counts.Add(ref Scene.Data.mimicCount);
        MimicTouch(tapped);
        if (Scene.Data.dragonMimicStageLevel > 0)
        {
            Scene.Stats.CurrentDamagePersentUpdate();
        }
    }
}
