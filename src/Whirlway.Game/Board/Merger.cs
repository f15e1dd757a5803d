using Whirlway.Game.Board.Views;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Board;

/// <summary>Makes one boomerang of two, whether the hand or the magnet brought them together, and drops pieces for it.</summary>
public sealed class Merger(GameScene scene, MergeBoard board) : Node
{
    public const int TopLevel = DataManager.BoomerangLevels - 1;

    private const int SkillLeap = 3;
    private const int DoublePieceArtifact = 19;
    private const int PieceAurora = 13;
    private const int GoldPieceAurora = 14;

    /// <summary>How finely the heights that what a merge paid could keep to are tried, in world units.</summary>
    private const float HeightStep = 0.01f;

    private readonly Template<DropText> dropText = new(() => new DropText());

    private Pool Drops => field ??= Add(new Pool { Order = Combat.DrawOrder.BoardTexts });

    private DataManager Data => scene.Data;

    private bool Burning => Data.burningSkillTime >= 1;

    public void Merge(MergeBoomerangCtrl first, MergeBoomerangCtrl second, Vector2 at, bool byHand)
    {
        var level = first.boomerangNum;
        // The roll is made at every level, also where no skill can make a leap, so that a seed draws alike at any level.
        var roll = scene.Dice.Between(0, 100);
        var leaps = level < Data.mergeSkillLevel.Count && roll < LeapChance(level, byHand);
        board.Discard(first);
        board.Discard(second);
        if (leaps)
        {
            scene.Effects.OnBoard(at, Particle.MergeBoom);
        }

        var made = board.Place(level + (leaps ? SkillLeap : 1), at);
        if (byHand)
        {
            // It takes the place of the one dropped, over whatever lies there.
            board.Raise(made);
        }

        scene.Effects.OnBoard(at, Particle.MergeEffect2);

        // The hand's merge sounds like a craft; the magnet works in silence.
        if (byHand)
        {
            scene.Audio.CreateSoundPlay();
        }

        var goldPieceChance = byHand && Data.buyAurora[GoldPieceAurora] ? 2 + 0.2f * Data.auroraLevel[GoldPieceAurora - 1] : 1;
        if (scene.Dice.Between(0, 100) < goldPieceChance)
        {
            GoldPieceCreate(at);
        }
        else
        {
            PieceCreate(level, at);
        }

        Counts.Add(ref Data.mergeCount);
        Counts.Add(ref Data.mergeCountQuest);
        board.See(level + 1);
    }

    /// <summary>Burning adds to the magnet's chance always, but to the hand's only where the level's skill is learnt.</summary>
    private float LeapChance(int level, bool byHand)
    {
        var skill = Data.mergeSkillLevel[level + 1];
        return scene.Stats.mergeSkill[skill] + (Burning && (skill > 0 || !byHand) ? scene.Stats.burningSkill[Data.burningSkillLevel] : 0);
    }

    private void PieceCreate(int level, Vector2 at)
    {
        var doubled = scene.Dice.Below(100) < 2 * Data.artifact[DoublePieceArtifact];
        var aurora = Data.buyAurora[PieceAurora] ? 100 + 20L * Data.auroraLevel[PieceAurora - 1] : 0;
        Currency.Piece.Add(Data, (level + 1) * (Data.boomerangBuyLevel + 1) * (Burning ? 2 : 1) * (doubled ? 2 : 1) + aurora);
        var factors = (Burning, doubled) switch
        {
            (true, true) => " X 2<color=#FEC949FF>  X 2</color>",
            (true, false) => " X 2",
            (false, true) => "<color=#FEC949FF> X 2</color>",
            _ => string.Empty,
        };
        Show(Currency.Piece, $"{level + 1} X {Data.boomerangBuyLevel + 1}{factors}{(aurora > 0 ? " + " + aurora.Grouped() : "")}", at);
    }

    private void GoldPieceCreate(Vector2 at)
    {
        Currency.GoldPiece.Add(Data, 1);
        Show(Currency.GoldPiece, "1", at);
    }

    /// <summary>
    /// What a merge paid rises from where it happened, but from low enough that its words end no higher than the top row of
    /// boomerangs, well under the skill buttons at the board's top edge, and far enough in from a side for its icon to stay on
    /// the cloth. It passes under the badges it meets; on a crowded board it keeps to the height between two rows of badges.
    /// </summary>
    private void Show(Currency currency, string text, Vector2 at)
    {
        var side = board.Bounds.HalfWidth + BoardBounds.Hem - DropText.Beside;
        var (from, leftward) = (new Vector2(Math.Clamp(at.X, -side, side), Math.Min(at.Y, BoardBounds.Top - DropText.Reach)), at.X > 0);
        var (start, rise) = Clear(from, leftward);
        var drop = Drops.Spawn(dropText, start);
        drop.Show(currency, text, leftward, rise);
        Drops.Despawn(drop, DropText.Seconds);
    }

    /// <summary>
    /// Where its words rise and how far, within their usual rise: the highest stretch of it where they touch no badge, so that
    /// they read whole among the boomerangs rather than in pieces under the badges, and the usual rise where there is none.
    /// </summary>
    private (Vector2 Start, float Rise) Clear(Vector2 from, bool leftward)
    {
        var badges = Enumerable.Range(0, DataManager.BoomerangLevels).SelectMany(board.Pieces)
            .Select(piece => Box.Around(piece.BadgeOnBoard, MergeBoomerangCtrl.BadgeDisc, MergeBoomerangCtrl.BadgeDisc)).ToList();
        bool IsClear(float rise) => !badges.Any(DropText.Letters(from + new Vector2(0, rise), leftward).Touches);

        var steps = (int)(DropText.Rise / HeightStep);
        var top = Enumerable.Range(0, steps + 1).Select(step => DropText.Rise - step * HeightStep).FirstOrDefault(IsClear, float.NaN);
        if (float.IsNaN(top))
        {
            return (from, DropText.Rise);
        }

        var bottom = top;
        while (bottom - HeightStep >= 0 && IsClear(bottom - HeightStep))
        {
            bottom -= HeightStep;
        }

        return (from + new Vector2(0, bottom), top - bottom);
    }
}
