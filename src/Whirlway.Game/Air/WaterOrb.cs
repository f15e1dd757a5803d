using Whirlway.Game.Combat;

namespace Whirlway.Game.Air;

/// <summary>
/// A water orb of the whale bosses. It drifts along its heading, soaks up weapons, and bursts when enough have struck it or it
/// touches the player; a big orb then splits into small ones flying off all round. Whatever no one bursts dries up after 9 s.
/// </summary>
public sealed class WaterOrb : Actor, IAirHazard, ITicking
{
    private const float GrowSeconds = 0.25f;
    private const float ShutSeconds = 0.1f;
    private const float LifeSeconds = 9;
    private const float BurstSeconds = 0.2f;
    private const float BigRadius = 0.3f;
    private const float BigSpeed = 0.5f;
    private const float SmallSpeed = 1;
    private const int BigHits = 5;
    private const int Pieces = 6;

    private readonly AirStageManager scene;
    private readonly Sprite picture;
    private Vector2 velocity;
    private float size;
    private int hitsLeft;
    private bool big;
    private bool bursting;
    private int smallHits;

    public WaterOrb(AirStageManager scene)
        : base(Tag.AirWater)
    {
        this.scene = scene;
        Order = DrawOrder.Weapons - 1;
        Collider = Collider.Circle(Layers.Hostile, BigRadius);
        picture = Add(new Sprite());
    }

    public AirHurt Hurt => AirHurt.Hazard;

    /// <summary>A big orb, of so many times its usual size, that splits into small ones taking so many hits.</summary>
    public WaterOrb Big(float scale, int smallHits) => SetOut(true, "air-shots/water-orb", scale, BigHits, 0, BigSpeed, smallHits);

    public void Tick() => Position += velocity * Loop.TickSeconds;

    public void AfterTouch() => Burst();

    protected override void OnContact(Collider other)
    {
        if (other.Node is IWeapon { Weapon: not null })
        {
            scene.Effects.HitSparks(other.Node.WorldPosition);
            if (--hitsLeft <= 0)
            {
                Burst();
            }
        }
        else if (TagOf(other) == Tag.Wall)
        {
            scene.monsterSp.Despawn(this);
        }
    }

    private WaterOrb SetOut(bool isBig, string look, float scale, int hits, float degrees, float speed, int piecesHits)
    {
        (big, picture.Picture, size, hitsLeft, bursting, Alpha, smallHits) = (isBig, look, scale, hits, false, 1, piecesHits);
        var radians = degrees * MathF.PI / 180;
        velocity = -speed * new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        Scale = Vector2.Zero;
        this.ScaleTo(scale, GrowSeconds);
        this.Start(Life());
        return this;
    }

    private IEnumerator<Wait> Life()
    {
        Collider!.Enabled = false;
        yield return ShutSeconds;
        Collider.Enabled = true;
        yield return LifeSeconds;
        scene.monsterSp.Despawn(this);
    }

    private void Burst()
    {
        if (bursting)
        {
            return;
        }

        bursting = true;
        Collider!.Enabled = false;
        this.KillTweens();
        this.ScaleTo(size * 1.4f, BurstSeconds);
        this.FadeTo(0, BurstSeconds);
        this.Start(Split());
    }

    private IEnumerator<Wait> Split()
    {
        yield return BurstSeconds;
        if (big)
        {
            for (var piece = 0; piece < Pieces; piece++)
            {
                scene.Orb(Position).SetOut(false, "air-shots/mini-orb", size / 2, smallHits, 360f * piece / Pieces, SmallSpeed, 0);
            }
        }

        scene.monsterSp.Despawn(this);
    }
}
