using Whirlway.Game.Shell;
using Whirlway.Game.Shell.Services;

namespace Whirlway.Desktop.Services;

/// <summary>The profile that the settings name. It needs no password and stays signed in.</summary>
public sealed class LocalProfile(Settings settings) : ISignIn
{
    public bool IsSignedIn => true;

    public void Authenticate(Action<Profile?> answer) => answer(new Profile(settings.ProfileId, settings.ProfileName));
}
