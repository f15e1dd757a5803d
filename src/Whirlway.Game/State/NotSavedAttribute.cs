namespace Whirlway.Game.State;

/// <summary>Marks a field of <see cref="DataManager"/> that lasts for one run only.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class NotSavedAttribute : Attribute;
