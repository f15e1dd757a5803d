namespace Whirlway.Game.State;

/// <summary>Marks a field of <see cref="DataManager"/> that lasts for one run only.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class NotSavedAttribute : Attribute;

/// <summary>Says where the keys of an array depart from "the field's name and each index".</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class SavedAttribute : Attribute
{
    /// <summary>What the keys begin with in place of the field's name.</summary>
    public string? Stem { get; set; }

    /// <summary>How many of the leading elements are saved.</summary>
    public int Count { get; set; } = int.MaxValue;
}

/// <summary>Marks a family whose first key carries no number: "janPackage", "janPackage2", "janPackage3".</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class TiersAttribute : Attribute
{
    /// <summary>The start of the name that the number follows, where it is not at the end: "create2SkillLevel".</summary>
    public string? NumberAfter { get; set; }
}
