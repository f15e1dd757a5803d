using Whirlway.Game.Combat;

namespace Whirlway.Game.Air;

/// <summary>
/// A bee of the hive bosses. It pops out beside the hive, backs off, and then flies out across the sky through the player's
/// height, or straight at it, or at the player first and then off to the left. It counts as a bullet, and one that misses hangs where its flight ends until it is touched or the battle ends.
/// </summary>
public sealed class Bee : Actor, IAirHazard
{
    private const float Radius = 0.2f;
    private const float PopSeconds = 0.5f;
    private const float Spread = 1;
    private const float Back = 0.5f;
    private const float BackSeconds = 0.5f;
    private const float Overshoot = 5;
    private const float OutX = -5;
    private const float Near = 0.5f;
    private const float NearSeconds = 0.5f;

    private readonly AirStageManager scene;

    public Bee(AirStageManager scene)
    {
        this.scene = scene;
        Order = DrawOrder.Weapons - 1;
        Collider = Collider.Circle(Layers.Hostile, Radius);
        Add(new Sprite("air-shots/bee"));
    }

    public AirHurt Hurt => AirHurt.Bullet;

    /// <param name="flightSeconds">How long its flight across takes.</param>
    /// <param name="dashSeconds">How long its last dash takes, after it has flown at the player.</param>
    public void Fly(float flightSeconds, float dashSeconds) => this.Start(Flight(flightSeconds, dashSeconds));

    /// <summary>Its tweens go with it, so that it comes back from the pool still.</summary>
    public void AfterTouch() => Return();

    protected override void OnContact(Collider other)
    {
        if (TagOf(other) == Tag.Wall)
        {
            Return();
        }
    }

    private Vector2 Player => scene.Player.Position;

    private IEnumerator<Wait> Flight(float flightSeconds, float dashSeconds)
    {
        var dice = scene.Dice;
        Scale = Vector2.Zero;
        this.MoveTo(Position + new Vector2(dice.Between(-Spread, Spread), dice.Between(-Spread, Spread)), PopSeconds);
        this.ScaleTo(1, PopSeconds);
        yield return PopSeconds;
        this.MoveTo(Position + new Vector2(Back, Back), BackSeconds);
        yield return BackSeconds;
        var offset = Y >= Player.Y ? dice.Between(-Overshoot, 0) : dice.Between(0, Overshoot);
        switch (dice.Below(3))
        {
            case 0:
                this.MoveTo(new Vector2(OutX, Player.Y + offset), flightSeconds);
                break;
            case 1:
                this.MoveTo(new Vector2(OutX, Player.Y), flightSeconds);
                break;
            default:
                this.MoveTo(Player + new Vector2(Near, Near), NearSeconds);
                yield return NearSeconds;
                this.KillTweens();
                this.MoveTo(new Vector2(OutX, Player.Y), dashSeconds);
                break;
        }
    }

    private void Return()
    {
        this.KillTweens();
        scene.monsterSp.Despawn(this);
    }
}
