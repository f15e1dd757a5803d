namespace Whirlway.Game.Shell.Services;

/// <summary>Opens the pages that the settings give an address, and says so when there is nothing to open.</summary>
public sealed class Links(GameSession game)
{
    public bool HasAddress(WebPage page) => game.Platform.Settings.Links.ContainsKey(page);

    /// <summary>Opens the page, or says why it cannot.</summary>
    /// <returns>Whether the page was handed to the browser, which is what a reward for a visit is paid for.</returns>
    public bool Open(WebPage page)
    {
        if (!game.Platform.Settings.Links.TryGetValue(page, out var address))
        {
            game.Scene?.Notice.NoticeMessageCoroutine(game.Text["LinkNotSet"]);
            return false;
        }

        if (!game.Platform.Browser.Open(address))
        {
            game.Scene?.Notice.NoticeMessageCoroutine(game.Text["LinkFailed"]);
            return false;
        }

        return true;
    }
}
