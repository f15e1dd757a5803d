using Whirlway.Game;
using Whirlway.Game.Hud;

namespace Whirlway.Playtest;

/// <summary>A player's hands and eyes: lets time pass and sends the same events as the mouse does. Scripts and tests share it.</summary>
public class Driver(GameSession game, SimulatedClock clock)
{
    private const int DragSteps = 8;

    /// <summary>A popup that is still growing cannot be hit yet; a press waits this many ticks for it.</summary>
    private const int TicksToSettle = 3;

    private static readonly TimeSpan TickLength = TimeSpan.FromMilliseconds(20);

    public GameSession Game => game;

    public SimulatedClock Clock => clock;

    public void Tick()
    {
        clock.Advance(TickLength);
        game.Loop.Tick();
    }

    public void Wait(double seconds)
    {
        for (var ticks = (long)Math.Round(seconds / TickLength.TotalSeconds); ticks > 0 && !game.HasQuit; ticks--)
        {
            Tick();
        }
    }

    /// <summary>Lets time pass until the condition holds; fails if it does not within <paramref name="seconds"/>.</summary>
    public void WaitUntil(Func<bool> condition, double seconds = 60)
    {
        for (var end = game.Loop.Seconds + seconds; !condition(); Tick())
        {
            if (game.Loop.Seconds >= end)
            {
                throw new PlaytestException($"what was waited for did not happen within {seconds.Plain()} s");
            }
        }
    }

    public void Away(double seconds)
    {
        game.Pause();
        clock.Advance(TimeSpan.FromSeconds(seconds));
        game.Resume();
    }

    /// <summary>Sets the computer's clock ahead, or back for a negative number; the game sees it when it next starts.</summary>
    public void SetClock(double seconds) => clock.SetComputerClock(TimeSpan.FromSeconds(seconds));

    /// <summary>Enters a scene directly, signed in, and runs its start.</summary>
    public void Open(string scene)
    {
        if (!Scenes.Names.Contains(scene))
        {
            throw new PlaytestException($"there is no scene \"{scene}\"");
        }

        game.Data.account_id = game.Platform.Settings.ProfileId;
        game.Data.user_nickname = game.Platform.Settings.ProfileName;
        game.Data.device_id = game.Platform.DeviceId;
        game.Cloud.FirstConnect(_ => { });
        game.Cloud.LoopStart();
        game.LoadScene(scene);
        game.Loop.Settle();
    }

    public void Send(InputKind kind, Vector2 point = default, float notches = 0)
    {
        game.Loop.Input.Send(new InputEvent(kind, point, notches));
        Tick();
    }

    public void Tap(Vector2 point)
    {
        game.Loop.Input.Send(new InputEvent(InputKind.Down, point));
        Send(InputKind.Up, point);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Send(InputKind.Down, from);
        for (var step = 1; step <= DragSteps; step++)
        {
            Send(InputKind.Move, Vector2.Lerp(from, to, (float)step / DragSteps));
        }

        Send(InputKind.Up, to);
    }

    public void Escape() => Send(InputKind.Escape);

    /// <summary>Any key but Escape, pressed with the pointer where the last tap or move left it.</summary>
    public void Key() => Send(InputKind.Key, game.Loop.Input.Pointer);

    /// <summary>Clicks each of the named buttons in turn.</summary>
    public void Press(params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            Tap(Reach(name));
        }
    }

    public void Hold(string name, double seconds)
    {
        var point = Reach(name);
        Send(InputKind.Down, point);
        Wait(seconds - TickLength.TotalSeconds);
        Send(InputKind.Up, point);
    }

    /// <summary>The widgets of a kind that are showing, back to front.</summary>
    public IEnumerable<T> Showing<T>()
        where T : Widget
    {
        game.Loop.Settle();
        return Showing(game.Loop.Scene).Concat(Showing(game.Loop.Overlay)).OfType<T>();
    }

    /// <summary>The text of every label that is showing, without tags.</summary>
    public List<string> Labels() => [.. Showing<Label>().Select(label => RichText.Plain(label.Text)).Where(text => text.Length > 0)];

    /// <summary>All that is written on the button of that name.</summary>
    public string Caption(string name) => Caption(Find(name).FirstOrDefault() ?? throw Hidden(name));

    public static string Caption(Button button) =>
        string.Join(' ', Showing(button).OfType<Label>().Select(label => RichText.Plain(label.Text)).Where(text => text.Length > 0));

    /// <summary>Whether a click at the button's centre would reach it and be taken.</summary>
    public bool CanPress(Button button) => button.CanPress && game.Loop.Input.WidgetAt(button.ScreenCentre) == button;

    public bool CanPress(string name) => Find(name).Any(CanPress);

    /// <summary>Scrolls a button into sight and returns its centre; fails if a click there would not press it.</summary>
    public Vector2 Reach(string name)
    {
        for (var tries = 0; ; tries++)
        {
            var seen = new List<Button>();
            foreach (var button in Find(name))
            {
                if (CanPress(button))
                {
                    return button.ScreenCentre;
                }

                seen.Add(button);
            }

            if (seen.Count == 0)
            {
                throw Hidden(name);
            }

            if (!seen.Exists(button => button.CanPress))
            {
                throw new PlaytestException($"the button \"{name}\" is not interactable");
            }

            if (tries == TicksToSettle)
            {
                throw new PlaytestException($"the button \"{name}\" is covered");
            }

            Tick();
        }
    }

    private static IEnumerable<Node> Showing(Node node) =>
        node is { ActiveInTree: true, Alpha: > 0 } ? node.Children.ToArray().SelectMany(Showing).Prepend(node) : [];

    private static PlaytestException Hidden(string name) => new($"no button \"{name}\" is showing");

    private static IEnumerable<ScrollList> ListsAround(Node node) =>
        node.Parent is null ? [] : node.Parent is ScrollList list ? ListsAround(list).Prepend(list) : ListsAround(node.Parent);

    /// <summary>
    /// The showing buttons of that name, frontmost first; each is scrolled into sight as it is returned. One that the side buttons
    /// keep folded away is unfolded first, as a player unfolds it, with a click on their fold.
    /// </summary>
    private IEnumerable<Button> Find(string name)
    {
        var found = false;
        foreach (var button in FindShowing(name))
        {
            found = true;
            yield return button;
        }

        var folds = found ? [] : Showing<SideButtons>().Where(side => side.Children.OfType<Button>().Any(button => button.Folded && button.Name == name));
        foreach (var side in folds.Where(side => CanPress(side.Fold)).ToList())
        {
            Tap(side.Fold.ScreenCentre);
            foreach (var button in FindShowing(name))
            {
                yield return button;
            }
        }
    }

    private IEnumerable<Button> FindShowing(string name)
    {
        var inLists = Showing<ScrollList>().SelectMany(list => list.AllItems()).SelectMany(item => item.Subtree()).OfType<Button>();
        foreach (var button in Showing<Button>().Reverse().Concat(inLists).Where(button => button.Name == name).Distinct())
        {
            if (game.Loop.Input.WidgetAt(button.ScreenCentre) != button)
            {
                foreach (var list in ListsAround(button))
                {
                    list.Reveal(button);
                }

                game.Loop.Settle();
            }

            if (button.ActiveInTree)
            {
                yield return button;
            }
        }
    }
}
