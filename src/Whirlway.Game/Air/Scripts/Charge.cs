namespace Whirlway.Game.Air.Scripts;

/// <summary>
/// Fires ten quick volleys in its throwing pose, following the player's height every other one, then rears, charges across and
/// drops back in.
/// </summary>
public sealed class Charge(Muzzle[] muzzles) : AirScript
{
    private const int Volleys = 10;
    private const float VolleyGap = 0.2f;
    private const float AimSeconds = 0.4f;
    private const float PauseSeconds = 1.5f;
    private const float BackswingSeconds = 1;
    private const float Backswing = 0.5f;
    private const float ChargeSeconds = 0.5f;
    private const float ChargeEndX = -5;
    private const float HoldSeconds = 1;

    public override void OnEnter() => this.Start(BossMoveCoroutine());

    private IEnumerator<Wait> BossMoveCoroutine()
    {
        yield return ComeIn(AirField.BossHome);
        while (true)
        {
            Boss.Pose(attacking: true);
            for (var volley = 0; volley < Volleys; volley++)
            {
                if (!Boss.isDie)
                {
                    if (volley % 2 == 0)
                    {
                        Boss.KillTweens(Tweened.Transform);
                        Boss.MoveYTo(PlayerPoint.Y, AimSeconds);
                    }

                    Volley(muzzles);
                }

                yield return VolleyGap;
            }

            // It rears and charges in its plain pose: no throw is told from here until it drops back in.
            Boss.Pose(attacking: false);
            yield return PauseSeconds;
            Boss.MoveTo(Boss.Position + new Vector2(Backswing, 0), BackswingSeconds);
            yield return BackswingSeconds;
            Boss.MoveXTo(ChargeEndX, ChargeSeconds);
            yield return ChargeSeconds + HoldSeconds;
            yield return DropBackIn();
        }
    }
}
