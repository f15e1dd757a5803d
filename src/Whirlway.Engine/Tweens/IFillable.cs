namespace Whirlway.Engine.Tweens;

/// <summary>A node that shows a share, from 0 to 1.</summary>
public interface IFillable
{
    float Fill { get; set; }
}
