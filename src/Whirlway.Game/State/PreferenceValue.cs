namespace Whirlway.Game.State;

/// <summary>What a key holds: a text, or else a whole number. Flags are 0 and 1; fractions and points are texts.</summary>
public readonly record struct PreferenceValue(long Number, string? Text = null)
{
    public PreferenceValue(string text)
        : this(0, text)
    {
    }
}
