using Whirlway.Game;

namespace Whirlway.Playtest;

/// <summary>
/// Shows every screen of the running scene in turn: each panel, each of its pages, each popup the scene keeps for later (a
/// mode's result, its questions), and, if asked, all of every list. Asked for <paramref name="openOnly"/>, it leaves out the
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
