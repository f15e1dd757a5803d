/*
 * Names the costume kinds, whose values serve as indexes into Costumes.All, so the two orders must
 * agree.
 */
namespace Whirlway.Game.Balance;

public enum CostumeKind
{
    Cap,
    Clothes,
    Shoes,
    Face,
    Pet,
    Car,
    Background,
    WaterPet,
    Aurora,
}
