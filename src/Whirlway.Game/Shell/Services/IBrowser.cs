namespace Whirlway.Game.Shell.Services;

/// <summary>The machine's web browser.</summary>
public interface IBrowser
{
    /// <summary>Returns at once; false if the page could not be handed over.</summary>
    bool Open(Uri page);
}
