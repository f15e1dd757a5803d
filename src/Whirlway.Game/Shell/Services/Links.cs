namespace Whirlway.Game.Shell.Services;

/// <summary>Opens the pages that the settings give an address, and says so when there is nothing to open.</summary>
public sealed class Links(GameSession game)
{
    public void Open(WebPage page)
    {
        if (!game.Platform.Settings.Links.TryGetValue(page, out var address))
        {
            game.Scene?.Notice.NoticeMessageCoroutine(game.Text["LinkNotSet"]);
        }
        else if (!game.Platform.Browser.Open(address))
        {
            game.Scene?.Notice.NoticeMessageCoroutine(game.Text["LinkFailed"]);
        }
    }
}
