/*
 * Tells apart the hero, Dragongju and the monkey as attackers.
 */
namespace Whirlway.Game.Combat;

public enum Attacker
{
    Hero,
    Dragongju,
    Monkey,
}
