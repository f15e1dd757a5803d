using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// A boss's two trees, which another of its scripts throws at the player in a high lob that the boomerangs can meet. A tree has no
/// legs: it lands where it was thrown and stands there. If one lands on the player both fall, and they vanish with the boss.
/// </summary>
public sealed class Grove(string picture, long hitPoints) : BossScript
{
    private const int Size = 2;
    private const float Ahead = 1.1f;
    private const float HandHeight = 1;
    private const float LobHeight = 0.8f;
    private const float LobSeconds = 2;

    private readonly List<TreeCtrl> trees = [];

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        while (trees.Count < Size)
        {
            trees.Add(Fight.Add(new TreeCtrl(Scene, picture, hitPoints, Boss.damage, FellAll) { Active = false }));
        }
    }

    /// <summary>Throws a tree at the player, unless both are out.</summary>
    public void ThrowAttack()
    {
        if (trees.Find(tree => !tree.Active) is { } next)
        {
            next.Position = new Vector2(Boss.X - Ahead, StageLayout.GroundY + HandHeight);
            next.Active = true;
            next.JumpTo(new Vector2(Scene.Player.X, StageLayout.GroundY), LobHeight, 1, LobSeconds);
        }
    }

    /// <summary>The trees go at once, without falling; a throw already begun may still raise one, which stays until the fight is cleared.</summary>
    public override void OnFall() => trees.ForEach(tree => tree.Active = false);

    protected override void OnDisable() => trees.ForEach(tree => tree.Active = false);

    private void FellAll() => trees.ForEach(tree => tree.Die());
}
