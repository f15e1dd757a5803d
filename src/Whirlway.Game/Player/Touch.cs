namespace Whirlway.Game.Player;

/// <summary>One touch of an enemy: what it costs the player, and the row of the contact table that says what else it does.</summary>
public readonly record struct Touch(long Damage, Contact Contact)
{
    public BearBlock Block => Contact.Block;
}
