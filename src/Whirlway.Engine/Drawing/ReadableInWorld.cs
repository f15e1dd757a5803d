namespace Whirlway.Engine.Drawing;

/// <summary>
/// How much a text in the world is enlarged so that the scene's camera does not make it smaller than it is set: the world's
/// texts are set for the usual view, where a world unit is <see cref="Screen.UnitsPerWorldUnit"/> interface units, and a camera
/// that shows more of the world enlarges them by as much as it shrinks the world, about the point each hangs from on its body.
/// A closer view leaves them as large as it makes them.
/// </summary>
public static class ReadableInWorld
{
    /// <summary>The enlargement for a node: 1 for one that is not in a scene's world, as in the interface.</summary>
    public static float Lift(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Parent is Scene scene && above == scene.World)
            {
                return scene.Camera.Running ? Math.Max(1, Screen.UnitsPerWorldUnit / scene.Camera.Zoom) : 1;
            }
        }

        return 1;
    }
}
