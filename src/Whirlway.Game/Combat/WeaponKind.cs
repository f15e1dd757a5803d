/*
 * Tells weapons apart, so that tags and targets can treat them differently.
 */
namespace Whirlway.Game.Combat;

public enum WeaponKind
{
    Boomerang,
    PowerBoomerang,
    BoomerangShadow,
    RainBoomerang,
    FireBoomerang,
    Ninja,
    Ninja2,
    MonkeySpanner,
    MonkeySpannerShadow,
    DragongjuFireBall,
    DragongjuFireBallShadow,
}
