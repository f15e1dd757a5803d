namespace Whirlway.Game.State;

/// <summary>Marks a family whose first key carries no number: "janPackage", "janPackage2", "janPackage3".</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class TiersAttribute : Attribute
{
    /// <summary>The start of the name that the number follows, where it is not at the end: "create2SkillLevel".</summary>
    public string? NumberAfter { get; set; }
}
