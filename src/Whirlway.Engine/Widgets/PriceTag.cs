namespace Whirlway.Engine.Widgets;

/// <summary>What a price button shows: a currency's icon (or none), the amount, and whether the player can pay.</summary>
public readonly record struct PriceTag(string? Icon, string Text, bool Affordable);
