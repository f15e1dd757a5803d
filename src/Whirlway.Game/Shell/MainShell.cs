using Whirlway.Game.Shell.Ads;
using Whirlway.Game.Shell.Notices;
using Whirlway.Game.Shell.Options;
using Whirlway.Game.Shell.Rewards;

namespace Whirlway.Game.Shell;

/// <summary>What surrounds the play of the main scene: settings, notices, gifts, boosts, offline gold and tips.</summary>
public sealed class MainShell : Node
{
    public MainShell(GameScene scene)
    {
        Add(new LogoutGold(scene));
        Add(new SettingManager(scene, Add(new NoticeManager(scene))));
        Add(new BoostTimer(scene, Boost.Gold));
        Add(new BoostTimer(scene, Boost.Move));
        Add(new GiftManager(scene));
        Tip = scene.Hud.Add(new MessageManager(scene));
    }

    /// <summary>The tip over the road, which others keep clear of while it shows.</summary>
    public MessageManager Tip { get; }
}
