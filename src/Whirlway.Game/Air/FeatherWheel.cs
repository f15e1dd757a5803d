using Whirlway.Game.Combat;

namespace Whirlway.Game.Air;

/// <summary>
/// A spinning ring of feathers. The owl holds it in front of itself while it grows, then lets it fly left; each feather that
/// enters the player hurts him while an owl is fought, and each weapon that meets a feather is spent. The first of its feathers
/// to touch a wall of the sky takes the whole wheel away: nothing else does, so a thrown wheel outlives the battle it was thrown in.
/// </summary>
public sealed class FeatherWheel : Node, ITicking, ITraced
{
    private const int Feathers = 4;
    private const float Radius = 0.6f;
    private const float GrowSeconds = 0.5f;
    private const float DegreesPerSecond = 60;

    private readonly AirStageManager scene;
    private readonly float speed;
    private readonly float spin;

    /// <param name="clockwise">Which way it turns, held or flying.</param>
    public FeatherWheel(AirStageManager scene, float speed, bool clockwise)
    {
        (this.scene, this.speed, spin) = (scene, speed, clockwise ? -DegreesPerSecond : DegreesPerSecond);
        Order = DrawOrder.Weapons - 1;
        for (var index = 0; index < Feathers; index++)
        {
            var degrees = 360f * index / Feathers;
            var radians = degrees * MathF.PI / 180;
            Add(new Feather(this) { Position = Radius * new Vector2(MathF.Cos(radians), MathF.Sin(radians)), Rotation = degrees + 180, Scale = Vector2.Zero });
        }
    }

    public string TraceName => "wheel";

    /// <summary>Let go of: it flies left from where it is.</summary>
    public bool isMove { get; private set; }

    /// <summary>Its feathers grow from nothing, from the step it is made in.</summary>
    public void Grow()
    {
        Trace?.Note(this, $"spawn at {TraceText.Figure(WorldPosition)}");
        foreach (var feather in Children)
        {
            feather.ScaleTo(1, GrowSeconds);
        }
    }

    /// <summary>It leaves the hand that held it where it is, and flies on from the next tick.</summary>
    public void Release(Node world)
    {
        Reparent(world);
        isMove = true;
        Trace?.Note(this, $"released at {TraceText.Figure(WorldPosition)}");
    }

    public void Tick()
    {
        Rotation = (Rotation + spin * Loop.TickSeconds) % 360;
        if (isMove)
        {
            X -= speed * Loop.TickSeconds;
        }
    }

    /// <summary>Its feathers hurt only in a battle with an owl, whose damage they cost; a wheel left over from one spares any other.</summary>
    private AirHurt Hurt => scene.Boss?.Row.Kind == AirKind.Owl ? AirHurt.Hazard : AirHurt.None;

    private void RemovedByWall()
    {
        if (Parent is not null)
        {
            Trace?.Note(this, $"removed by the wall at {TraceText.Figure(WorldPosition)}");
            Destroy();
        }
    }

    private sealed class Feather : Actor, IAirHazard
    {
        private const float Length = 0.55f;
        private const float Width = 0.2f;

        private readonly FeatherWheel wheel;

        public Feather(FeatherWheel wheel)
            : base(Tag.FeatherBullet)
        {
            this.wheel = wheel;
            Collider = Collider.Box(Layers.Hostile, Length, Width);
            Add(new Sprite("air-shots/feather"));
        }

        public AirHurt Hurt => wheel.Hurt;

        protected override void OnContact(Collider other)
        {
            if (TagOf(other) == Tag.Wall)
            {
                wheel.RemovedByWall();
            }
        }
    }
}
