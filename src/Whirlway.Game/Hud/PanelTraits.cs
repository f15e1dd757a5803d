namespace Whirlway.Game.Hud;

[Flags]
public enum PanelTraits
{
    None = 0,

    /// <summary>Covers the board; the camera moves down to keep the road in view.</summary>
    Menu = 1,

    /// <summary>Covers the road too, but not the menu bar. A panel that is neither this nor a menu is a popup.</summary>
    Sheet = 2,
    ClosesOthers = 4,

    /// <summary>While it is open, <c>isPanelOn</c> holds and the board takes no touches.</summary>
    HoldsBoard = 8,

    /// <summary>Opening it takes the flying coins away.</summary>
    EmptiesCoins = 16,

    /// <summary>While it is open, no coins fly.</summary>
    BlocksCoins = 32,

    /// <summary>Escape does not count it as open.</summary>
    IgnoredByEscape = 64,

    /// <summary>Closing all panels leaves it open.</summary>
    Stays = 128,

    /// <summary>Appears at once instead of growing in.</summary>
    Instant = 256,
}
