namespace Whirlway.Game.Cloud.Layout;

/// <summary>The whole state travels in two updates.</summary>
public enum CloudBatch
{
    First,
    Second,
}
