namespace Whirlway.Game;

/// <summary>Marks a static list of picture keys that are put together in code, so that <c>lint</c> can check them.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class PicturesAttribute : Attribute;
