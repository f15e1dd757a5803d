using Whirlway.Game.Shell;
using Whirlway.Game.Shell.Services;

namespace Whirlway.Game.Tests;

/// <summary>A sign-in that can be made to fail, hang or answer late.</summary>
public sealed class ScriptedSignIn : ISignIn
{
    private Action<Profile?>? waiting;

    /// <summary>Null refuses the sign-in.</summary>
    public Profile? Profile { get; set; } = new(Settings.Default.ProfileId, Settings.Default.ProfileName);

    public bool Holding { get; set; }

    public bool IsSignedIn => Profile is not null;

    public void Authenticate(Action<Profile?> answer)
    {
        waiting += answer;
        if (!Holding)
        {
            Release();
        }
    }

    public void Release()
    {
        waiting?.Invoke(Profile);
        waiting = null;
    }
}
