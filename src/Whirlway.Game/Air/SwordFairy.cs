using Whirlway.Game.Combat;

namespace Whirlway.Game.Air;

/// <summary>
/// The fairy boss's flying sword. It comes in from the left and then, every 0.4 s, dashes through the player along one axis or the
/// other, flickering as it goes, so that a player who stays under it is cut again and again.
/// </summary>
public sealed class SwordFairy : Actor, IAirHazard
{
    private const float EnterSeconds = 1;
    private const float Flicker = 0.1f;
    private const float Beyond = 0.5f;
    private const float Length = 1.1f;
    private const float Width = 0.3f;

    private static readonly Vector2 Start = new(-5, 3.6f);
    private static readonly Vector2 Ready = new(-1.5f, 3.6f);

    private readonly AirStageManager scene;
    private readonly float dashSeconds;
    private readonly Sprite blade;

    /// <param name="dashSeconds">How long each dash would take, were it not replaced by the next.</param>
    public SwordFairy(AirStageManager scene, float dashSeconds)
    {
        (this.scene, this.dashSeconds) = (scene, dashSeconds);
        Order = DrawOrder.Weapons - 2;
        Position = Start;
        Collider = Collider.Box(Layers.Hostile, Length, Width);
        Collider.Enabled = false;
        blade = Add(new Sprite("air-shots/sword") { Scale = new Vector2(-1, 1) });
    }

    public AirHurt Hurt => AirHurt.Hazard;

    /// <summary>Starts its flight in, in the step its fairy comes in.</summary>
    public void Enter() => this.Start(MoveStart());

    private Vector2 Player => scene.Player.Position;

    private IEnumerator<Wait> MoveStart()
    {
        this.MoveTo(Ready, EnterSeconds);
        Collider!.Enabled = true;
        yield return EnterSeconds;
        while (true)
        {
            blade.Scale = new Vector2(X <= Player.X ? -1 : 1, 1);
            if (Position != Player)
            {
                this.KillTweens();
                this.MoveTo(Scene.Dice.Below(2) == 1 ? Across() : Along(), dashSeconds);
            }

            for (var flicker = 0; flicker < 2; flicker++)
            {
                Collider.Enabled = false;
                yield return Flicker;
                Collider.Enabled = true;
                yield return Flicker;
            }
        }
    }

    /// <summary>A pass up or down through the player.</summary>
    private Vector2 Across() => new(Player.X, Player.Y + (Y >= Player.Y ? -Beyond : Beyond));

    /// <summary>A pass left or right through the player.</summary>
    private Vector2 Along() => new(Player.X + (X >= Player.X ? -Beyond : Beyond), Player.Y);

    private AirStageManager Scene => scene;
}
