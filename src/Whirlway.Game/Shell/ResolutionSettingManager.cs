namespace Whirlway.Game.Shell;

/// <summary>Half the visible height, and the height of the camera, in world units.</summary>
public readonly record struct CameraView(float Size, float Y);

/// <summary>Fits the camera to the window's shape. The ratios are single precision, so that a window of exactly 1.8 reaches its row.</summary>
public static class ResolutionSettingManager
{
    /// <summary>The main scene's camera height while the board is in view.</summary>
    public const float MainOpenY = 2.42f;

    private static readonly (float Ratio, CameraView View)[] MainBands =
    [
        (2.7f, new(8.2f, -0.82f)), (2.65f, new(8.1f, -0.56f)), (2.6f, new(8, -0.56f)), (2.55f, new(7.7f, -0.15f)),
        (2.5f, new(7.6f, -0.15f)), (2.45f, new(7.55f, 0)), (2.4f, new(7.5f, 0)), (2.35f, new(7.2f, 0.41f)),
        (2.3f, new(7, 0.41f)), (2.2f, new(7, 0.46f)), (2.1f, new(6.5f, 0.92f)), (2, new(6.5f, 1.07f)),
        (1.9f, new(6, 1.47f)), (1.8f, new(6, 1.65f)), (0, new(6, 1.8f)),
    ];

    private static readonly float[] ModeRatios = [2.7f, 2.6f, 2.5f, 2.4f, 2.3f, 2.2f, 2.1f, 2, 1.9f, 1.8f, 0];

    /// <summary>The main scene's view; its height is the one for an open menu and for the expanded view.</summary>
    public static CameraView MainView(float screenHeight) => Array.Find(MainBands, band => screenHeight / Screen.Width >= band.Ratio).View;

    /// <summary>Which of the side modes' bands the window's shape falls in, the tallest first.</summary>
    public static int ModeBand(float screenHeight) => Array.FindIndex(ModeRatios, ratio => screenHeight / Screen.Width >= ratio);

    /// <summary>The tallest shape that a side mode's band is made for: just short of the next band, and its own for the top band.</summary>
    public static float ModeBandTallest(int band) => ModeRatios[Math.Max(band - 1, 0)];
}
