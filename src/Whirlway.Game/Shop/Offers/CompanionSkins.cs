namespace Whirlway.Game.Shop.Offers;

/// <summary>A season's skin for every companion. The hippo keeps its skins in other slots than the rest.</summary>
public sealed record CompanionSkins(Flag Owned, int Slot, int HippoSlot)
{
    public static readonly CompanionSkins Thanksgiving = new(d => ref d.thanksgivingCostumePackage, 3, 6);
    public static readonly CompanionSkins Xmas = new(d => ref d.xmasCostumePackage, 5, 7);
    public static readonly CompanionSkins Halloween = new(d => ref d.halloweenCostumePackage, 7, 8);
    public static readonly CompanionSkins Three = new(d => ref d.threeCostumePackage, 9, 9);

    public IEnumerable<string> Looks => Companion.All.Select(friend => friend.LookPictures[friend == Companion.Hippo ? HippoSlot : Slot]);
}
