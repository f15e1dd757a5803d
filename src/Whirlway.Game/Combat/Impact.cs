namespace Whirlway.Game.Combat;

/// <summary>What a touch does to a projectile.</summary>
[Flags]
public enum Impact
{
    /// <summary>It flies on untouched.</summary>
    None = 0,

    /// <summary>It loses one pass, with a sound, and ends when it has none left.</summary>
    Spend = 1,

    /// <summary>It ends, whatever passes it had left.</summary>
    End = 2,
    Sparks = 4,

    /// <summary>The touched bubble bursts too.</summary>
    Pop = 8,

    /// <summary>The hippo heals the player.</summary>
    Heal = 16,

    /// <summary>A sound is heard one time in three.</summary>
    Patter = 32,
    Shatter = Spend | End | Sparks,
    Cure = Heal | End | Sparks,
}
