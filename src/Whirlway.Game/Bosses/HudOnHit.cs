namespace Whirlway.Game.Bosses;

/// <summary>
/// What a hit on a boss's body puts on the HUD besides its hit points. Most leave the rest as the fight's start showed it; a body
/// that shares the HUD with others of its fight, or with minions, names itself again.
/// </summary>
public enum HudOnHit
{
    /// <summary>Only its bar.</summary>
    Bar,

    /// <summary>Its portrait and name; the attack figure stays as the last hit left it, a minion's too.</summary>
    Portrait,

    /// <summary>Its portrait, name and attack figure.</summary>
    PortraitAndAttack,
}
