namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Walks faster and faster, up to a run that no player outpaces: every 0.1 s a little faster, and its stride quickens with it. Its
/// stride starts at half pace, and from the first step on keeps pace with the speed.
/// </summary>
public sealed class Rushing : BossScript
{
    private const float Step = 0.05f;
    private const float StepSeconds = 0.1f;
    private const float TopSpeed = 5;
    private const float StridePerSpeed = 0.5f;
    private const float StrideSeconds = 0.9f;
    private const float FirstPace = 0.5f;

    public override AfterFall AfterFall => AfterFall.RunsOn | AfterFall.Walks;

    public override void OnEnter()
    {
        Boss.Figure.Period = StrideSeconds / FirstPace;
        this.Every(StepSeconds, () =>
        {
            Boss.speed = Math.Min(Boss.speed + Step, TopSpeed);
            Stride();
        });
    }

    private void Stride() => Boss.Figure.Period = StrideSeconds / (Boss.speed * StridePerSpeed);
}
