namespace Whirlway.Game.Shell;

/// <summary>The pages that the game can open in the browser. Their names are the keys under "links" in the settings file.</summary>
public enum WebPage
{
    Store,
    Social,
    Community,
    Video,
    Promotion1,
    Promotion2,
    Promotion3,
    Promotion4,
}
