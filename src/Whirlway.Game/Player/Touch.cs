namespace Whirlway.Game.Player;

/// <summary>One touch of an enemy: what it costs the player, and the row of the contact table that says what else it does.</summary>
public readonly record struct Touch(long Damage, Contact Contact)
{
    public BearBlock Block => Contact.Block;

    /// <summary>How a trace tells what a touch of the player would do, or that there would be none.</summary>
    public static string Traced(Touch? touch) =>
        touch is { } landing ? $"hurts {landing.Damage}, {landing.Contact.Name}: {landing.Block} block" : "harmless";
}
