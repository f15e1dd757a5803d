/*
 * Plays at random for a span of seconds read from the game loop's own clock. Each turn of Play
 * either closes an open quit question or lets Act make one weighted move, then waits up to 0.6
 * seconds. Every draw comes from one seeded Dice, so adding or reordering a draw changes all the
 * play that follows for a given seed.
 */
using Whirlway.Game;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Playtest;

/// <summary>Presses, drags, keys and pauses at random. The one thing it declines to do is quit.</summary>
public sealed class Monkey(Driver driver, int seed)
{
    private readonly Dice dice = new(seed);

    public void Play(double seconds)
    {
        for (var end = driver.Game.Loop.Seconds + seconds; driver.Game.Loop.Seconds < end;)
        {
            if (driver.Game.Scene?.Dialog.Showing == DialogCodes.Quit)
            {
                driver.Game.Scene.Dialog.Close();
            }
            else if (driver.Game.Scene is GameScene main && main.Panels.IsOpen(Panel.Quit))
            {
                main.Panels.Close(Panel.Quit);
            }
            else
            {
                Act();
            }

            driver.Wait(dice.Between(0, 0.6f));
        }
    }

    private void Act()
    {
        // Each bound is cumulative: 68 in 100 press a button, 8 tap, 11 drag, 6 turn the wheel, 6
        // escape and 1 goes away. A draw of 70 taps.
        switch (dice.Below(100))
        {
            case < 68: PressSomething(); break;
            case < 76: driver.Tap(AnyPoint()); break;
            case < 87: driver.Drag(AnyPoint(), AnyPoint()); break;
            case < 93: driver.Send(InputKind.Wheel, AnyPoint(), dice.Roll(-20, 10)); break;
            case < 99: driver.Escape(); break;
            default: driver.Away(dice.Between(1, 4_000)); break;
        }
    }

    private void PressSomething()
    {
        var buttons = driver.Showing<Button>().Where(driver.CanPress).ToList();
        if (buttons.Count > 0)
        {
            // The point is taken once, so the release lands where the press did even if the button
            // moves during the wait.
            var point = dice.Pick(buttons).ScreenCentre;
            driver.Send(InputKind.Down, point);
            driver.Wait(dice.Below(8) == 0 ? 1 : 0);
            driver.Send(InputKind.Up, point);
        }
    }

    private Vector2 AnyPoint() => new(dice.Between(0, Screen.Width), dice.Between(0, driver.Game.Loop.ScreenHeight));
}
