using Whirlway.Game;
using Whirlway.Game.Air;
using Whirlway.Game.Hud.Tutorial;

namespace Whirlway.Playtest;

/// <summary>
/// A sensible player, who only clicks and drags: follows the tutorial's hand, crafts and merges, uses the skills that are ready, leaves
/// popups with what they offer, and now and then makes a round of the menus to buy, claim and fight.
/// </summary>
public sealed class Autoplay
{
    private const double ThinkSeconds = 0.3;
    private const double ErrandSeconds = 15;
    private const int MostClaimPresses = 3;
    private const double LongestAirFightSeconds = 240;
    private const float DodgeReach = 240;
    private static readonly Vector2 DodgeFrom = new(540, 1300);

    /// <summary>How long a disabled button that the tutorial points at is waited on, while the hero earns for it.</summary>
    private const double PatienceSeconds = 20;

    /// <summary>Long enough for a side mode's start button to appear.</summary>
    private const double SideModeSettleSeconds = 3;

    private const string CraftButton = "BoomerangCreateButton";
    private const string ExitButton = "ExitButtonClick";
    private const string PlayButton = "GoGameScene";
    private const int HighestMergeLevel = 48;

    private readonly Driver driver;
    private readonly Hands hands;
    private readonly Errands errands;
    private readonly Dictionary<string, int> claimsPressed = [];
    private readonly Dice dice;
    private double nextErrand;
    private double waitingSince = double.MaxValue;
    private (Scene? Scene, bool Started, double Since) side;

    public Autoplay(Driver driver, int seed)
    {
        this.driver = driver;
        dice = new Dice(seed);
        hands = new Hands(driver);
        errands = new Errands(hands);
    }

    private Loop Loop => driver.Game.Loop;

    public void Play(double seconds)
    {
        for (var end = Loop.Seconds + seconds; Loop.Seconds < end && !driver.Game.HasQuit;)
        {
            Turn();
            driver.Wait(ThinkSeconds);
        }
    }

    private void Turn()
    {
        if (hands.AnswerDialog())
        {
            return;
        }

        switch (Loop.Scene)
        {
            case GameScene main: Play(main); break;
            case var scene when Scenes.IsPlayScene(scene.Name): PlaySide(scene); break;
            default: hands.Press(button => button.Name is PlayButton or ExitButton || Hands.IsCloser(button.Name)); break;
        }
    }

    private void Play(GameScene main)
    {
        var learning = main.Data.tutorial < TutorialCtrl.Done;
        if ((learning && FollowTheHand(main)) || LeavePopups(main))
        {
            return;
        }

        if (!learning && Loop.Seconds >= nextErrand)
        {
            nextErrand = Loop.Seconds + ErrandSeconds;
            errands.RunNext();
        }
        else if (!Merge(main) && !UseSkill())
        {
            Craft(main);
        }
    }

    /// <summary>Presses what the hand points at; a drag it shows is left to the merging.</summary>
    private bool FollowTheHand(GameScene main)
    {
        if (main.Tutorial.Arrow.Tip is not { } tip || Loop.Input.WidgetAt(tip) is not Button button)
        {
            return false;
        }

        if (button.CanPress)
        {
            waitingSince = double.MaxValue;
            driver.Tap(tip);
            return true;
        }

        waitingSince = Math.Min(waitingSince, Loop.Seconds);
        return Loop.Seconds - waitingSince < PatienceSeconds;
    }

    /// <summary>Takes what an open popup offers and closes it; closes a menu that was left open.</summary>
    private bool LeavePopups(GameScene main)
    {
        if (!main.Panels.Registered.Any(main.Panels.IsOpen) && hands.CanPress(CraftButton))
        {
            claimsPressed.Clear();
            return false;
        }

        // A claim that is not due yet stays pressable and does nothing, so each is pressed a few times at most.
        var closers = main.Panels.Registered.Select(panel => panel.Closer).ToHashSet();
        if (hands.Reachable().Find(button => Hands.IsClaim(button.Name) && claimsPressed.GetValueOrDefault(button.Name) < MostClaimPresses) is { } claim)
        {
            claimsPressed[claim.Name] = claimsPressed.GetValueOrDefault(claim.Name) + 1;
            driver.Tap(claim.ScreenCentre);
            return true;
        }

        return hands.Press(button => closers.Contains(button.Name) || Hands.IsCloser(button.Name));
    }

    /// <summary>Drags one boomerang onto another of its level, the lowest level first.</summary>
    private bool Merge(GameScene main)
    {
        for (var level = 0; level <= HighestMergeLevel; level++)
        {
            if (!main.Data.boomerangLock[level] && main.Board.Pieces(level) is [var first, var second, ..])
            {
                driver.Drag(main.Camera.ToInterface(first.WorldPosition), main.Camera.ToInterface(second.WorldPosition));
                return true;
            }
        }

        return false;
    }

    private bool UseSkill() => hands.Press(button => button.Name.EndsWith("SkillButtonClick", StringComparison.Ordinal));

    private void Craft(GameScene main)
    {
        if (main.Board.Room > 0 && main.Data.createCount > 0)
        {
            hands.Press(CraftButton);
        }
    }

    /// <summary>Keeps the flying hero on the move, a short drag at a time, so that aimed shots miss him.</summary>
    private void Dodge()
    {
        var step = new Vector2(dice.Between(-DodgeReach, DodgeReach), dice.Between(-DodgeReach, DodgeReach) / 2);
        driver.Drag(DodgeFrom, DodgeFrom + step);
    }

    /// <summary>A side mode: starts one run, leaves its popups, and goes back when the run is over.</summary>
    private void PlaySide(Scene scene)
    {
        if (side.Scene != scene)
        {
            side = (scene, false, Loop.Seconds);
        }

        if (hands.Press(button => Hands.IsClaim(button.Name) || Hands.IsCloser(button.Name)))
        {
            // In the Air battle the fight begins by itself, and its result is the only popup.
            side.Started |= scene.Name == AirRules.Mode.Scene;
            return;
        }

        if (scene.Name == AirRules.Mode.Scene)
        {
            if (side.Started || Loop.Seconds - side.Since > LongestAirFightSeconds)
            {
                hands.Press(ExitButton);
            }
            else
            {
                Dodge();
            }

            return;
        }

        if (Loop.Seconds - side.Since < SideModeSettleSeconds)
        {
            return;
        }

        // The exit shows again once the run is over; with no run to be had, it is the only way on.
        if (side.Started || !hands.Press(button => Hands.Family(button.Name).EndsWith("Start", StringComparison.Ordinal)))
        {
            hands.Press(ExitButton);
        }
        else
        {
            side.Started = true;
        }
    }
}
