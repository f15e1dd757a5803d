namespace Whirlway.Engine.Contacts;

/// <summary>A group of colliders. Two colliders make contacts when the layer of either one lists the other's.</summary>
public sealed class Layer(int index, params Layer[] touches)
{
    public const int MostLayers = 16;

    internal int Index { get; } = index;

    private int Mask { get; } = touches.Aggregate(0, (mask, layer) => mask | 1 << layer.Index);

    internal bool Meets(Layer other) => (Mask >> other.Index & 1) != 0 || (other.Mask >> Index & 1) != 0;
}
