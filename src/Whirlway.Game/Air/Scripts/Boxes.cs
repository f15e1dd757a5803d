namespace Whirlway.Game.Air.Scripts;

/// <summary>
/// The trick rabbit hides in one of four boxes. They slide in, open, and shuffle while they are shut; only the second opening of
/// a round shows which rabbit is the real one. Only the real box shoots: one bullet, aimed at the player, each time it opens.
/// </summary>
/// <param name="shuffleSeconds">How long one shuffle takes, and the pace of the whole round.</param>
public sealed class Boxes(float shuffleSeconds) : AirScript
{
    private const float SlotX = 3;
    private const float EnterX = 6;
    private const float OpenSeconds = 0.4f;
    private const float SlowSeconds = 0.2f;
    private const int Shuffles = 4;
    private const float HopHeight = 0.5f;
    private const int Real = 3;

    private static readonly float[] Slots = [-0.4f, 1.9f, 4.2f, 6.5f];

    /// <summary>For each shuffle, the box whose place each box jumps to.</summary>
    private static readonly int[][] Orders =
    [
        [0, 2, 3, 1], [0, 1, 3, 2], [0, 3, 2, 1], [0, 2, 1, 3], [2, 1, 3, 0],
        [3, 1, 2, 0], [2, 1, 0, 3], [1, 3, 2, 0], [1, 0, 2, 3], [1, 2, 0, 3],
    ];

    private static readonly Vector2 Muzzle = new(-0.5f, -0.3f);

    private readonly List<BoxDecoy> decoys = [];

    private Node[] boxes = [];

    public override Vector2 StartPoint => new(EnterX, Slots[0]);

    public override void OnEnter()
    {
        decoys.AddRange(Enumerable.Range(0, Real).Select(_ => Scene.World.Add(new BoxDecoy(Scene))));
        boxes = [.. decoys, Boss];
        Shut();
        this.Start(BossMoveCoroutine());
    }

    protected override void OnDisable() => decoys.ForEach(decoy => decoy.Destroy());

    private IEnumerator<Wait> BossMoveCoroutine()
    {
        var real = Scene.Dice.Below(Slots.Length);
        var others = Enumerable.Range(0, Slots.Length).Where(slot => slot != real).ToArray();
        foreach (var (box, slot) in boxes.Zip([.. others, real]))
        {
            box.KillTweens(Tweened.Transform);
            box.Position = new Vector2(EnterX, Slots[slot]);
            box.MoveXTo(SlotX, EnterSeconds);
        }

        yield return EnterSeconds;
        yield return shuffleSeconds / 2;
        while (true)
        {
            foreach (var reveals in (bool[])[false, true])
            {
                Open(reveals);
                yield return OpenSeconds + SlowSeconds;
                for (var shuffle = 0; shuffle < Shuffles; shuffle++)
                {
                    Shut();
                    Mix();
                    yield return shuffleSeconds;
                }

                Shut();
                yield return reveals ? SlowSeconds : 2 * shuffleSeconds;
            }

            yield return shuffleSeconds / 2;
        }
    }

    /// <summary>Every box opens; the real rabbit shows its true face only when it <paramref name="reveals"/> itself.</summary>
    private void Open(bool reveals)
    {
        decoys.ForEach(decoy => decoy.Picture = Row.DecoyLook);
        Boss.Look(reveals ? Row.Look : Row.DecoyLook);
        if (!Boss.isDie)
        {
            ShootAt(Boss.Position + Muzzle, Row.BulletSpeed);
        }
    }

    private void Shut()
    {
        var closed = Row.ClosedBoxLook;
        decoys.ForEach(decoy => decoy.Picture = closed);
        Boss.Look(closed);
    }

    /// <summary>Every box hops to the place of another, all at once.</summary>
    private void Mix()
    {
        var order = Scene.Dice.Pick(Orders);
        var places = boxes.Select(box => box.Position).ToArray();
        foreach (var (box, target) in boxes.Zip(order))
        {
            box.JumpTo(places[target], HopHeight, 1, shuffleSeconds).Eased(Ease.OutQuad);
        }
    }
}
