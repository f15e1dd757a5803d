namespace Whirlway.Game.Shell;

/// <summary>A side mode's camera in each band of window shapes, the tallest first. A single height holds for all.</summary>
public sealed record ModeCamera(float X, float[] Sizes, float[] Heights)
{
    /// <summary>The Dungeon, the Mine and the damage test.</summary>
    public static readonly ModeCamera Near = new(
        0,
        [8.5f, 8.2f, 7.9f, 7.4f, 7, 6.8f, 6.6f, 6.3f, 6.2f, 6.1f, 6],
        [1.1f, 1.4f, 1.65f, 2, 2.29f, 2.49f, 2.79f, 3.19f, 3.49f, 3.69f, 3.79f]);

    /// <summary>The Dragon and Time modes.</summary>
    public static readonly ModeCamera Wide = new(
        0.69f,
        [9.5f, 9.2f, 8.9f, 8.4f, 8, 7.8f, 7.6f, 7.3f, 7.2f, 7.1f, 7],
        [0.6f, 1, 1.35f, 1.7f, 2.09f, 2.29f, 2.59f, 2.99f, 3.29f, 3.69f, 3.79f]);

    public static readonly ModeCamera Air = Wide with { Heights = [3] };

    public static readonly ModeCamera Car = new(
        0.69f,
        [10.5f, 10.2f, 9.9f, 9.4f, 9, 8.8f, 8.6f, 8.3f, 8.2f, 8.1f, 8],
        [-0.6f, 0, 0.35f, 0.7f, 1.09f, 1.29f, 1.59f, 1.99f, 2.29f, 2.69f, 2.79f]);

    public static readonly ModeCamera Water = new(0.69f, [13.5f, 13.2f, 12.5f, 11.8f, 11.5f, 11, 10.6f, 10.3f, 10.2f, 10.1f, 10], [3.07f]);

    /// <summary>The left edge of the narrowest view that any band gives, in world units.</summary>
    public float NarrowestLeft => X - Sizes.Select((size, band) => size / ResolutionSettingManager.ModeBandTallest(band)).Min();

    public void Fit(Camera camera)
    {
        var band = ResolutionSettingManager.ModeBand(camera.Loop.ScreenHeight);
        camera.Size = Sizes[band];
        camera.Position = new Vector2(X, Heights[Math.Min(band, Heights.Length - 1)]);
    }
}
