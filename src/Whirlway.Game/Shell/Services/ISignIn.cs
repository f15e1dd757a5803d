namespace Whirlway.Game.Shell.Services;

/// <summary>Tells the game who is playing.</summary>
public interface ISignIn
{
    bool IsSignedIn { get; }

    /// <summary>Answers at most once, on any thread; with null if the sign-in failed.</summary>
    void Authenticate(Action<Profile?> answer);
}
