using Whirlway.Game;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Progression.Ores;

namespace Whirlway.Playtest;

/// <summary>
/// Shows every screen of the running scene in turn: each panel, each of its pages, each popup the scene keeps for later (a
/// mode's result, its questions), the numbered dialog, what a button shows in place (the ore grid, also over each menu), and,
/// if asked, all of every list. Asked for <paramref name="openOnly"/>, it leaves out the
/// pages whose tab a player could not open yet.
/// </summary>
public sealed class Tour(Driver driver, bool scrolls, bool openOnly = false)
{
    /// <summary>Long enough for a popup to grow in.</summary>
    private const double SettleSeconds = 0.4;

    /// <summary>Yields a name for each screen while it is showing.</summary>
    public IEnumerable<string> Stops()
    {
        var scene = driver.Game.Loop.Scene;
        foreach (var stop in Pages(scene.Ui, scene.Name))
        {
            yield return stop;
        }

        foreach (var stop in KeptPopups(scene))
        {
            yield return stop;
        }

        foreach (var stop in Dialogs(scene))
        {
            yield return stop;
        }

        if (scene is not GameScene main)
        {
            yield break;
        }

        foreach (var panel in main.Panels.Registered.ToList())
        {
            main.Panels.AllUIClose();
            main.Panels.Open(panel);
            driver.Wait(SettleSeconds);
            foreach (var stop in Pages(main.Panels.View<Widget>(panel), panel.Opener))
            {
                yield return stop;
            }

            main.Panels.Close(panel);
        }

        foreach (var stop in OreGrid(main))
        {
            yield return stop;
        }
    }

    /// <summary>
    /// The numbered dialog that many buttons show, once as a question and once as a message, as its buttons stand differently.
    /// </summary>
    private IEnumerable<string> Dialogs(Scene scene)
    {
        if (scene is not SessionScene session)
        {
            yield break;
        }

        foreach (var (code, kind) in new[] { (DialogCodes.Quit, "question"), (DialogCodes.RewardReceived, "message") })
        {
            session.Dialog.ItemBuyFunction(code);
            driver.Wait(SettleSeconds);
            yield return $"{scene.Name}-dialog-{kind}";
            session.Dialog.Close();
        }
    }

    /// <summary>
    /// The ore grid, which its side button folds out in place, pressed as a player presses it: alone, and under each menu opened
    /// after it, where it rises with the road. A player who has not reached it yet is shown a notice instead.
    /// </summary>
    private IEnumerable<string> OreGrid(GameScene main)
    {
        const string Opener = nameof(OreEnableManager.OreArrowButtonClick);
        main.Panels.AllUIClose();
        driver.Wait(SettleSeconds);
        if (!driver.CanPress(Opener))
        {
            yield break;
        }

        // A panel toured before may have left it open, as the ore exchange does.
        if (main.Ore.IsOpen)
        {
            driver.Press(Opener);
        }

        driver.Press(Opener);
        if (!main.Ore.IsOpen)
        {
            yield break;
        }

        driver.Wait(SettleSeconds);
        yield return "ore grid";
        foreach (var menu in main.Panels.Registered.Where(panel => panel.Is(PanelTraits.Menu)).ToList())
        {
            main.Panels.Open(menu);
            driver.Wait(SettleSeconds);
            foreach (var stop in Pages(main.Panels.View<Widget>(menu), $"ore grid-{menu.Opener}"))
            {
                yield return stop;
            }

            main.Panels.Close(menu);
        }

        driver.Wait(SettleSeconds);
        driver.Press(Opener);
    }

    /// <summary>The popups that wait hidden in the scene's popup layer until a run ends or a question comes, each shown in turn.</summary>
    private IEnumerable<string> KeptPopups(Scene scene)
    {
        if (scene is not SessionScene session)
        {
            yield break;
        }

        foreach (var popup in session.PopupLayer.Children.OfType<Popup>().Where(popup => !popup.Active).ToList())
        {
            popup.BringToFront();
            popup.Restart();
            driver.Wait(SettleSeconds);
            foreach (var stop in Pages(popup, $"{scene.Name}-{popup.GetType().Name}"))
            {
                yield return stop;
            }

            popup.Active = false;
        }
    }

    private static IEnumerable<T> Outermost<T>(Node node)
        where T : Node => !node.ActiveInTree ? [] : node is T found ? [found] : node.Children.ToArray().SelectMany(Outermost<T>);

    private IEnumerable<string> Pages(Node view, string name)
    {
        driver.Game.Loop.Settle();
        if (Outermost<Tabs>(view).FirstOrDefault() is { } tabs)
        {
            for (var page = 0; page < tabs.Buttons.Count; page++)
            {
                if (openOnly && !tabs.Opens(page))
                {
                    continue;
                }

                foreach (var stop in Pages(tabs.Select(page), $"{name}-{page}"))
                {
                    yield return stop;
                }
            }

            yield break;
        }

        yield return name;
        foreach (var list in scrolls ? Outermost<ScrollList>(view).ToList() : [])
        {
            for (var before = -1f; before != list.Offset && list.ActiveInTree;)
            {
                before = list.Offset;
                list.Offset += list.Size.Y;
                driver.Game.Loop.Settle();
                yield return name;
            }
        }
    }
}
