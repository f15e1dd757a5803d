using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Board;

/// <summary>Merges the lowest pair by itself at an interval, and every few moments, owned or not, while burning runs.</summary>
public sealed class Magnet(GameScene scene, MergeBoard board, AutoCreateManager autoCreate) : Node
{
    private const float FlightSeconds = 1;
    private const float BurningSeconds = 0.3f;
    private const float RingDelay = 1.2f;
    private const int MagneticRing = 13;

    private readonly Countdown countdown = new();
    private int pairsInFlight;
    private bool idle;
    private bool cycling;

    /// <summary>The gauge is empty until the first cycle begins, and stays full for as long as there is nothing to merge.</summary>
    public float Share => idle ? 1 : cycling ? countdown.Share : 0;

    private DataManager Data => scene.Data;

    protected override void OnStart()
    {
        this.Start(AutoMagnetCoroutine());
        this.After(BurningSeconds, BurningPass);
    }

    /// <summary>Each wait begins after the pass, so that a merge the pass began, due at the same moment, lands before the next pass looks.</summary>
    private void BurningPass()
    {
        if (board.Crafting.Burning)
        {
            Pull(BurningSeconds);
        }

        this.After(BurningSeconds, BurningPass);
    }

    private IEnumerator<Wait> AutoMagnetCoroutine()
    {
        yield return 1f;
        cycling = true;
        while (true)
        {
            yield return countdown.Begin(Loop, scene.Stats.magnet[Data.magnetLevel]);
            var runs = Data.magnetLevel >= 1 && Data.magnetCheck && !board.Crafting.Burning;
            idle = !(runs && PullIfFree());
            if (runs && scene.Dice.Below(100) < 2 * Data.artifact[MagneticRing])
            {
                this.After(RingDelay, () => PullIfFree());
            }
        }
    }

    private bool PullIfFree() => pairsInFlight == 0 && Pull(FlightSeconds);

    /// <summary>
    /// Takes the first two of the lowest level that may merge; false if there are none. Meeting one that a merge still holds
    /// before two free ones ends the search, so that merges of one level follow each other rather than pile up. The meeting point
    /// is drawn before the search, found or not, so that a seed draws the same numbers for every pass.
    /// </summary>
    private bool Pull(float seconds)
    {
        var meeting = board.Bounds.LandingPoint(scene.Dice);
        for (var level = 0; level < Merger.TopLevel; level++)
        {
            var pieces = board.Pieces(level);
            if (pieces.Count < 2 || Data.boomerangLock[level] || IsTrash(level))
            {
                continue;
            }

            if (pieces[0].isMargnet || pieces[1].isMargnet)
            {
                return false;
            }

            this.Start(MagnetCoroutine(pieces[0], pieces[1], meeting, seconds));
            autoCreate.CraftIfDue();
            return true;
        }

        return false;
    }

    /// <summary>Only the low levels can be marked for trash; a mark above them, as a cloud copy may bring, holds nothing back.</summary>
    private bool IsTrash(int level) => level < DataManager.TrashLevels && Data.boomerangTrash[level];

    private IEnumerator<Wait> MagnetCoroutine(MergeBoomerangCtrl first, MergeBoomerangCtrl second, Vector2 meeting, float seconds)
    {
        foreach (var piece in new[] { first, second })
        {
            piece.isMargnet = true;
            piece.FlyTo(meeting, seconds);
            scene.Effects.OnBoard(meeting, Particle.MergeEffect);
        }

        scene.Effects.OnBoard(meeting, Particle.Magnet, turned: false);
        pairsInFlight++;
        yield return seconds;

        pairsInFlight--;
        if (IsHeld(first) && IsHeld(second))
        {
            board.Merger.Merge(first, second, meeting, byHand: false);
            autoCreate.CraftIfDue();
        }
        else
        {
            // One of the two was thrown away in flight.
            first.isMargnet = second.isMargnet = false;
        }

        static bool IsHeld(MergeBoomerangCtrl piece) => piece is { Active: true, isMargnet: true };
    }
}
