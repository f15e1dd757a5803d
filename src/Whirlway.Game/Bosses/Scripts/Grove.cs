using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// A boss's two trees, which another of its scripts raises, each in its own place before the boss. If the player touches one both
/// fall, and they vanish with the boss.
/// </summary>
public sealed class Grove(string picture, long hitPoints) : BossScript
{
    private const int Size = 2;
    private const float Ahead = 1.1f;

    /// <summary>How far before the first tree the second stands, so that the two are seen as two.</summary>
    private const float Spacing = 1;

    private readonly List<TreeCtrl> trees = [];

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        while (trees.Count < Size)
        {
            trees.Add(Fight.Add(new TreeCtrl(Scene, picture, hitPoints, Boss.damage, FellAll) { Active = false }));
        }
    }

    /// <summary>Raises a tree, unless both stand.</summary>
    public void ThrowAttack()
    {
        if (trees.Find(tree => !tree.Active) is { } next)
        {
            next.Position = new Vector2(Boss.X - Ahead - (trees.IndexOf(next) * Spacing), StageLayout.GroundY);
            next.Active = true;
        }
    }

    /// <summary>The trees go at once, without falling; a throw already begun may still raise one, which stays until the fight is cleared.</summary>
    public override void OnFall() => trees.ForEach(tree => tree.Active = false);

    protected override void OnDisable() => trees.ForEach(tree => tree.Active = false);

    private void FellAll() => trees.ForEach(tree => tree.Die());
}
