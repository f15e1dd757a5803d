namespace Whirlway.Game.Shell.Startup;

/// <summary>How far the player is in choosing between an account's cloud copy and this device's game.</summary>
public enum CopyChoice
{
    None,
    Offered,
    ConfirmingNewGame,
}
