using Whirlway.Game.Combat;

namespace Whirlway.Game.Air;

/// <summary>
/// One beam of the witch's lattice: it fades in as a warning, burns for a while, and fades out again. Only while it burns does
/// it hurt, and a touch puts it out for the rest of its turn.
/// </summary>
public sealed class Laser : Actor, IAirHazard
{
    private const float Thickness = 0.3f;
    private const float FadeSeconds = 1.5f;

    private readonly Sprite beam;

    /// <param name="from">One end, where its emitter sits.</param>
    /// <param name="upright">Runs up and down rather than across.</param>
    public Laser(Vector2 from, float length, bool upright)
    {
        Order = DrawOrder.Weapons - 3;
        var along = upright ? new Vector2(0, 1) : new Vector2(-1, 0);
        Position = from + along * length / 2;
        Collider = upright ? Collider.Box(Layers.Hostile, Thickness, length) : Collider.Box(Layers.Hostile, length, Thickness);
        Collider.Enabled = false;
        var turn = upright ? -90 : 0;
        beam = Add(new Sprite("air-shots/laser-beam") { Scale = new Vector2(length, 1), Rotation = turn });
        Add(new Sprite("air-shots/laser-emitter") { Position = -along * length / 2, Rotation = turn });
        LaserReset();
    }

    public AirHurt Hurt => AirHurt.Bullet;

    /// <summary>Dark, harmless and out of sight.</summary>
    public void LaserReset()
    {
        Active = false;
        Collider!.Enabled = false;
        beam.Alpha = 0;
    }

    /// <summary>Fades in, as a warning of where it will burn.</summary>
    public void Light()
    {
        Active = true;
        beam.KillTweens();
        beam.FadeTo(1, FadeSeconds);
    }

    public void Burn(bool burning) => Collider!.Enabled = burning && Active;

    public void FadeOut()
    {
        beam.KillTweens();
        beam.FadeTo(0, FadeSeconds);
    }

    public void AfterTouch() => Active = false;
}
