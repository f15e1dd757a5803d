using Whirlway.Game.Combat;
using Whirlway.Game.Player;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Walks up to the player and from then on dashes through him and back, over and over, striking with a wisp as it passes.
/// Its body does no harm; the strikes do, unless the bear blocks them.
/// </summary>
public sealed class WispDash : BossScript
{
    private const float DashSeconds = 0.5f;
    private const float Overshoot = 1;
    private const float WispSeconds = 0.12f;

    /// <summary>Only shows the strike, which lands by the wisp row of the contact table.</summary>
    private static readonly ShotKind Wisp = new("boss-shots/wisp", 0.3f, Contact: null);

    private bool isAttack;

    public override bool Walks => !isAttack;

    public override void OnTouched(Tag tag)
    {
        if (tag == Tag.Player && !isAttack)
        {
            isAttack = true;
            this.Start(AttackCoroutine());
        }
    }

    private IEnumerator<Wait> AttackCoroutine()
    {
        while (true)
        {
            foreach (var side in new[] { -1, 1 })
            {
                Face(side);
                Boss.Pose(AttackPose);
                yield return 0.9f;
                Boss.Pose("dash");
                Boss.KillTweens(Tweened.Transform);
                Boss.MoveXTo(Scene.Player.X + side * Overshoot, DashSeconds);
                yield return 0.2f;
                WispAttack();
                yield return 0.45f;
                Boss.Pose(null);
                Face(-side);
                yield return 0.55f;
            }
        }
    }

    /// <summary>Turns the figure to face along x in this direction.</summary>
    private void Face(int direction)
    {
        Boss.Figure.Scale = new Vector2(direction < 0 ? 1 : -1, 1);
        Trace?.Note(Boss, direction < 0 ? "faces left" : "faces right");
    }

    /// <summary>The strike lands at once, wherever the player stands; the wisp that flies to him only shows it.</summary>
    private void WispAttack()
    {
        var player = Scene.Player;
        player.Suffer(new Touch(Boss.damage, MainContacts.WispAttack), Boss);
        var wisp = Arsenal.Shoot(Wisp, Boss.Centre, 0);
        wisp.MoveTo(player.WorldPosition, WispSeconds).OnDone(() => Scene.monsterSp.Despawn(wisp));
    }
}
