namespace Whirlway.Game.Shop;

public static class VideoButtons
{
    /// <summary>Captions a button that plays a video, or that pays at once for a player who needs none.</summary>
    public static Button AsVideoButton(this Button button, SessionScene scene) =>
        button.WithIconBeside("icons/video", () => scene.Text[scene.Data.noAds ? "GetOK" : "StoreWatch"]);
}
