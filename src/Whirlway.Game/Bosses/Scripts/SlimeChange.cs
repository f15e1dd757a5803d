namespace Whirlway.Game.Bosses.Scripts;

/// <summary>The moment between a slime and what comes of it: the old body slides back a little and takes the new size.</summary>
internal static class SlimeChange
{
    private const float Seconds = 0.4f;
    private const float Slide = 0.2f;

    public static void Begin(BossCtrl slime, BossRow next, Action enter)
    {
        slime.KillTweens(Tweened.Transform);
        slime.MoveXTo(slime.X + Slide, Seconds);
        slime.ScaleTo(next.Scale, Seconds);
        slime.Fight.EnterLater(Seconds, enter);
    }
}
