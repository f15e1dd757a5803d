namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Lobs a stone from each fist in a high arc that comes down through the player. A lob begun before its fall still lands.</summary>
public sealed class StoneLobbing : BossScript
{
    private const string Trigger = "isAttack";
    private const float ArcHeight = 3.5f;
    private const float FlightSeconds = 1.8f;

    private static readonly ShotKind Stone = new("boss-shots/stone-ball", 0.25f, MainContacts.Boss13Ball);
    private static readonly float Turn = float.RadiansToDegrees(-45);

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        var animator = Animate(WindUp(Trigger, 0.5f, 0.9f, Attack));
        Repeat(first: 1, every: 2, () =>
        {
            if (!Boss.isDie)
            {
                animator.SetTrigger(Trigger);
            }
        });
    }

    private void Attack()
    {
        Lob(new Vector2(-0.8f, 0.9f), beyond: 0.3f);
        Lob(new Vector2(0.7f, 0.9f), beyond: 0.35f);
    }

    private void Lob(Vector2 fist, float beyond)
    {
        var stone = Arsenal.Shoot(Stone, Boss.Centre + fist, Boss.damage);
        stone.Rotation = Turn;
        stone.JumpTo(new Vector2(Scene.Player.X - beyond, Scene.Dice.Between(1.5f, 2.5f)), ArcHeight, 1, FlightSeconds);
    }
}
