/*
 * Turns press, drag and release into a hold on one boomerang. Press stores it and starts Watch on
 * the piece itself; Drag and Release act only while StillHeld finds that routine running and the
 * magnet has not claimed the piece. Either Release or Watch ends the hold through LetGo, so a
 * release after Watch has ended it merges nothing.
 */
using Whirlway.Game.Combat;

namespace Whirlway.Game.Board;

/// <summary>The player's hand on the board: picks a boomerang up, drags it, and merges it with what it is dropped on.</summary>
public sealed class BoomerangMoveCtrl(GameScene scene, MergeBoard board) : IWorldPointer
{
    private const float MergeRadius = 0.3f;
    private const float LiftedScale = 1.25f;

    private MergeBoomerangCtrl? held;
    private Routine watch;

    public void Press(Vector2 point)
    {
        // Radius 0 asks for what lies under the point itself; an open panel leaves the hand empty.
        held = scene.Panels.isPanelOn ? null : Nearest(point, 0, _ => true);
        if (held is null)
        {
            return;
        }

        held.Halt();
        board.Raise(held);
        held.ScaleTo(LiftedScale, 0.08f);
        Beckon(held, true);

        // Ends with the boomerang, should the magnet or the trash take it from under the hand.
        watch = held.Start(Watch(held));
    }

    public void Drag(Vector2 point)
    {
        if (StillHeld() is { } piece)
        {
            piece.Position = board.Bounds.Dragged(point, piece.Position);
        }
    }

    public void Release(Vector2 point)
    {
        // Read before LetGo, which clears the hold and would leave nothing to merge.
        var dropped = StillHeld();
        LetGo();
        // The search starts from the piece, not the release point, and a top-level piece is left
        // where it lies.
        if (dropped is not { boomerangNum: < Merger.TopLevel and var level }
            || Nearest(dropped.Position, MergeRadius, other => other != dropped && other.boomerangNum == level) is not { } partner)
        {
            return;
        }

        if (scene.Data.boomerangLock[level])
        {
            scene.Notice.NoticeMessageCoroutine(scene.Text["MessageTip24"]);
        }
        else
        {
            board.Merger.Merge(partner, dropped, dropped.Position, byHand: true);
        }
    }

    private IEnumerator<Wait> Watch(MergeBoomerangCtrl piece)
    {
        while (!piece.isMargnet && !scene.Panels.isPanelOn)
        {
            yield return Wait.NextTick;
        }

        LetGo();
    }

    private MergeBoomerangCtrl? StillHeld() => watch.Running && held is { isMargnet: false } ? held : null;

    private void LetGo()
    {
        if (held is not null)
        {
            // A piece whose routine has ended may have left the board already, so only a running
            // watch shrinks it back.
            if (watch.Running)
            {
                held.ScaleTo(1, 0.08f);
            }

            Beckon(held, false);
        }

        watch.Stop();
        held = null;
    }

    private void Beckon(MergeBoomerangCtrl dragged, bool on)
    {
        var level = dragged.boomerangNum;
        // False when on is false, so the same loop that lights the matches also puts every halo
        // out. Dragging level 4 lights the other level 4 pieces, unless that level is locked.
        var canMerge = on && level < Merger.TopLevel && !scene.Data.boomerangLock[level];
        for (var other = 0; other < DataManager.BoomerangLevels; other++)
        {
            foreach (var piece in board.Pieces(other))
            {
                piece.Beckons = canMerge && other == level && piece != dragged;
            }
        }
    }

    private MergeBoomerangCtrl? Nearest(Vector2 point, float radius, Func<MergeBoomerangCtrl, bool> suits) =>
        scene.Loop.Contacts.Query(point, radius, Layers.Board)
            .Select(collider => (MergeBoomerangCtrl)collider.Node)
            .Where(piece => !piece.isMargnet && suits(piece))
            .MinBy(piece => Vector2.Distance(piece.Position, point));
}
