namespace Whirlway.Game.State;

/// <summary>Says where the keys of an array depart from "the field's name and each index".</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class SavedAttribute : Attribute
{
    /// <summary>What the keys begin with in place of the field's name.</summary>
    public string? Stem { get; set; }

    /// <summary>How many of the leading elements are saved.</summary>
    public int Count { get; set; } = int.MaxValue;
}
