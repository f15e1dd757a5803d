namespace Whirlway.Game.Shop.Offers.Views;

/// <summary>Collects a reward, or says why it cannot be collected.</summary>
internal sealed class ClaimButton : Button
{
    /// <summary>In the order of <see cref="ClaimState"/>.</summary>
    [Terms] public static readonly IReadOnlyList<string> Captions = ["NoBuy", "Underachiever", "GetOK", "GetSuccess"];

    public ClaimButton(string name, Box box, Localizer text, Func<ClaimState> state, Action claim)
        : base(name, box, Skin.Green, claim) =>
        WithCaption(() => text[Captions[(int)state()]], 32).InteractableWhen(() => state() == ClaimState.Claimable);
}
