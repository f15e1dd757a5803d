using Whirlway.Game.Combat;

namespace Whirlway.Game.Air;

/// <summary>A boss's bullet: it flies straight on until it touches the player or a wall, or the battle ends.</summary>
public sealed class AirBullet : Actor, IAirHazard, ITicking
{
    private const float Radius = 0.12f;
    private const float PictureScale = 0.8f;

    private readonly AirStageManager scene;
    private readonly Sprite picture;
    private Vector2 velocity;

    public AirBullet(AirStageManager scene)
    {
        this.scene = scene;
        Order = DrawOrder.Weapons - 1;
        Collider = Collider.Circle(Layers.Hostile, Radius, swept: true);
        picture = Add(new Sprite { Scale = new Vector2(PictureScale) });
    }

    public AirHurt Hurt => AirHurt.Bullet;

    /// <summary>Sends it off at so many degrees from straight left, more being downwards.</summary>
    public AirBullet Fly(string look, float degrees, float speed)
    {
        var radians = degrees * MathF.PI / 180;
        (picture.Picture, Rotation, velocity) = (look, degrees, -speed * new Vector2(MathF.Cos(radians), MathF.Sin(radians)));
        Trace?.Note(this, $"flies at {TraceText.Figure(degrees)} degrees, velocity {TraceText.Figure(velocity)}");
        return this;
    }

    /// <summary>Sends it off along a velocity with its picture as drawn, whichever way that points.</summary>
    public AirBullet Drift(string look, Vector2 velocity)
    {
        (picture.Picture, Rotation, this.velocity) = (look, 0, velocity);
        Trace?.Note(this, $"flies unturned, velocity {TraceText.Figure(velocity)}");
        return this;
    }

    /// <summary>Sends it at a point, as it stands now.</summary>
    public AirBullet FlyAt(string look, Vector2 target, float speed)
    {
        var way = target - Position;
        return Fly(look, MathF.Atan2(-way.Y, -way.X) * 180 / MathF.PI, speed);
    }

    public void Tick() => Position += velocity * Loop.TickSeconds;

    public void AfterTouch() => scene.monsterSp.Despawn(this);

    protected override void OnContact(Collider other)
    {
        if (TagOf(other) == Tag.Wall)
        {
            scene.monsterSp.Despawn(this);
        }
    }
}
