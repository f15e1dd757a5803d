namespace Whirlway.Game.Missions;

/// <summary>Where in the main scene a mission's go-button leads.</summary>
public enum Place
{
    Main,
    War,
    Item,
    Artifact,
    Content,
    Quest,
    Wardrobe,
    Store,
    Burning,
    Mine,
    Daily,
}
