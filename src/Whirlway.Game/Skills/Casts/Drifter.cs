using Whirlway.Game.Combat;

namespace Whirlway.Game.Skills.Casts;

/// <summary>Something that the fire skill sends out: it grows, drifts slowly to the right, and shrinks away when its time is up.</summary>
public abstract class Drifter(PlayScene scene, string picture, float pictureScale) : Actor, ITicking
{
    /// <summary>Too busy to follow in a fight's trace; what it hits is written down there.</summary>
    public override string? TraceName => null;

    private const float Speed = 1;
    private const float Spin = 30;

    public bool Spins { get; init; } = true;

    protected PlayScene Scene => scene;

    /// <summary>Its time is up and it is on its way out.</summary>
    protected bool Spent { get; private set; }

    public void Live(float seconds) => this.Start(LifeCoroutine(seconds));

    public void Tick()
    {
        X += Speed * Loop.TickSeconds;
        if (Spins)
        {
            Rotation = (Rotation - Spin) % 360;
        }
    }

    protected override void OnDisable() => Spent = false;

    protected override void Draw(Painter painter) => painter.Sprite(picture, Vector2.Zero, scale: pictureScale);

    private IEnumerator<Wait> LifeCoroutine(float seconds)
    {
        this.ScaleTo(1, 1);
        yield return seconds;
        Spent = true;
        Collider?.Enabled = false;
        this.ScaleTo(0, 0.2f);
        yield return 0.22f;
        scene.Weapons.throwBoomerangSp.Despawn(this);
    }
}
