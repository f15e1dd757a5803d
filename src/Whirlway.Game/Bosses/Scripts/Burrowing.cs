using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Travels under the sand, where nothing reaches it, and can be hurt only while it has come up and stands.</summary>
public sealed class Burrowing() : FrameCycle(frames: 15, frameSeconds: 0.25f)
{
    private const int ComesUp = 10;
    private const int Dives = 14;
    private const string Burrowed = "burrowed";

    private bool isUp;

    public override bool Walks => !isUp;

    public override void OnEnter()
    {
        base.OnEnter();
        Surface(false);
    }

    public override Gate Admit(in Hit hit) => isUp ? Gate.Open : Gate.Miss;

    protected override void Show(int frame)
    {
        if (frame is ComesUp or Dives)
        {
            Surface(frame == ComesUp);
        }
        else if (isUp)
        {
            Boss.Pose(frame == Dives - 1 ? AttackPose : null);
        }
    }

    private void Surface(bool up)
    {
        isUp = up;
        Boss.Pose(up ? null : Burrowed);
        Boss.Figure.Gait = up ? Gait.Stand : Gait.Walk;
        Boss.Figure.Squash();
    }
}
