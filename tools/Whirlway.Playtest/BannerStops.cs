using Whirlway.Game;
using Whirlway.Game.Hud;
using Whirlway.Game.Shell.Notices;
using Whirlway.Game.Stage;

namespace Whirlway.Playtest;

/// <summary>
/// The ribbon of a cleared stage as it stands in while a player reads a tip, or a notice, over the road, alone and with a menu
/// open under them, where the road and the hero's words stand higher and leave the ribbon least room: it may fade over them, but
/// not stand over them.
/// </summary>
public static class BannerStops
{
    public static IEnumerable<string> OverReading(Driver driver, GameScene main, double tipSeconds, double ribbonSeconds)
    {
        var ribbon = main.Subtree().OfType<StageClearBanner>().Single();
        var menu = main.Panels.Registered.First(panel => panel.Is(PanelTraits.Menu));
        foreach (var underMenu in new[] { false, true })
        {
            if (underMenu)
            {
                main.Panels.Open(menu);
            }

            // The notice alone first: the tip of the pass before would still be showing, and leave the ribbon other room.
            var where = underMenu ? " over a menu" : string.Empty;
            main.Shell.Tip.KillTweens();
            main.Shell.Tip.Alpha = 0;
            main.Notice.NoticeMessageCoroutine(main.Text[MessageManager.Tips[0]]);
            ribbon.Show();
            driver.Wait(ribbonSeconds);
            yield return $"stage clear under a notice{where}";

            main.Shell.Tip.MessageFunction();
            driver.Wait(tipSeconds);
            if (main.Shell.Tip.Showing)
            {
                ribbon.Show();
                driver.Wait(ribbonSeconds);
                yield return $"stage clear under a tip{where}";
            }
        }

        main.Panels.AllUIClose();
    }
}
