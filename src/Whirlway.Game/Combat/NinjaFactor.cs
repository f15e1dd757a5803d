namespace Whirlway.Game.Combat;

/// <summary>Where in the sum the ninja skill's factor is applied; rounding makes the orders differ.</summary>
public enum NinjaFactor
{
    BeforeCritical,
    AfterCritical,
    BeforeBonuses,
    Never,
}
