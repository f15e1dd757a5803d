namespace Whirlway.Game;

/// <summary>Marks a static list of terms that no screen shows until play reaches them, so that <c>lint</c> can check them.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TermsAttribute : Attribute;
