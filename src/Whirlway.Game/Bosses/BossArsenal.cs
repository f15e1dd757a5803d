using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses;

/// <summary>Puts what bosses throw and summon on the field. It all comes from the monster pool, which the end of a fight empties.</summary>
public sealed class BossArsenal(GameScene scene)
{
    private readonly Dictionary<object, object> templates = [];

    public BossShot Shoot(ShotKind kind, Vector2 from, long damage) =>
        Spawn(kind, from, static (scene, kind) => new BossShot(scene, kind)).Arm(damage);

    public BossMinion Summon(MinionKind kind, float x) =>
        Spawn(kind, new Vector2(x, StageLayout.GroundY), static (scene, kind) => new BossMinion(scene, kind));

    /// <summary>A henchman, to be armed by the boss that calls it, with its floating texts so far above its feet.</summary>
    public Henchman Call(float textHeight, Vector2 at) =>
        Spawn((typeof(Henchman), textHeight), at, static (scene, kind) => new Henchman(scene, kind.textHeight));

    public void Drain(DrainKind kind) => Spawn(kind, scene.Player.WorldPosition + new Vector2(0, kind.Lift), static (scene, kind) => new Drain(scene, kind));

    /// <summary>Spawns any other pooled thing. Nodes are reused by kind, in later fights too, so they must not hold on to a boss.</summary>
    public T Spawn<TKind, T>(TKind kind, Vector2 at, Func<GameScene, TKind, T> create)
        where TKind : notnull
        where T : Node
    {
        if (!templates.TryGetValue(kind, out var template))
        {
            templates.Add(kind, template = TemplateOf(kind, create));
        }

        return scene.monsterSp.Spawn((Template<T>)template, at);
    }

    private Template<T> TemplateOf<TKind, T>(TKind kind, Func<GameScene, TKind, T> create)
        where T : Node => new(() => create(scene, kind));
}
