namespace Whirlway.Game.Combat.Feedback;

/// <summary>Plays one <see cref="Particle"/>. Its sprays are worked out when drawn, so a tick costs next to nothing.</summary>
public sealed class ParticleNode(Pool pool) : Node, ITicking
{
    private float age;

    public Particle Particle { get; set; } = Particle.MonsterHit;

    /// <summary>Turns the sprays, in degrees; they still rise straight up.</summary>
    public float Turn { get; set; }

    public void Tick()
    {
        age += Loop.TickSeconds / Particle.Seconds;
        if (age >= 1)
        {
            pool.Despawn(this);
        }
    }

    protected override void OnEnable() => age = 0;

    protected override void Draw(Painter painter)
    {
        var progress = Ease.OutQuad.At(age);
        var opacity = Math.Min(1, 2.5f * (1 - age));
        foreach (var spray in Particle.Sprays)
        {
            for (var i = 0; i < spray.Count; i++)
            {
                var degrees = Turn + 360f * i / spray.Count;
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
                var offset = new Vector2(cos, sin) * spray.Reach * (i % 2 == 0 ? 1 : 0.7f) + new Vector2(0, spray.Rise);
                var colour = spray.Colour.WithAlpha(spray.Colour.A * opacity);
                painter.Sprite(spray.Picture, offset * progress, spray.Rise > 0 ? 0 : degrees, float.Lerp(spray.FromScale, spray.ToScale, progress), colour);
            }
        }
    }
}
