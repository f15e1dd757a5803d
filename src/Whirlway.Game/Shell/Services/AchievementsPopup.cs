/*
 * Shows a bar with the number of achievements earned, above a scrolling list with one row for
 * each. Everything rests on Percent, which asks GameServices for the better of this session's
 * progress and the stored best, so an achievement once reported as complete can stay earned when
 * the local figure is lower.
 */
using Whirlway.Game.Hud;

namespace Whirlway.Game.Shell.Services;

internal sealed class AchievementsPopup : PanelPopup
{
    private readonly GameScene scene;

    public AchievementsPopup(GameScene scene)
        : base(scene, Panel.Achievements, 1020, 1560, "AchievementsTitle")
    {
        this.scene = scene;
        var (body, total) = (Body.Inset(-16), Achievement.All.Length);
        var summary = body.CutTop(64, 6).Inset(16, 0).Shift(0, 8);
        Sheet.Add(new Bar(summary, Palette.Gold, () => (float)Earned / total, () => $"{Earned} / {total}"));
        Sheet.Add(new ScrollList(body, total, 160, (index, box) => Row(Achievement.All[index], box)));
    }

    private int Earned => Achievement.All.Count(IsEarned);

    /// <summary>
    /// Percent stops at Complete, so this holds exactly when the cap is reached.
    /// </summary>
    private bool IsEarned(Achievement achievement) => Percent(achievement) >= Achievement.Complete;

    /// <summary>
    /// Progress can run far past 100, as stage 1,000 against a threshold of 10 gives 10,000; the
    /// cap keeps the bar and its caption within 100%.
    /// </summary>
    private double Percent(Achievement achievement) => Math.Min(scene.Game.Services.ProgressOf(achievement), Achievement.Complete);

    private ListRow Row(Achievement achievement, Box box)
    {
        var text = scene.Text;
        var row = new ListRow(box, achievement.Statistic.Icon, sideWidth: 110)
            .Bind(bound => bound.Picture = IsEarned(achievement) ? Skin.GoldRow : Skin.Row);
        var lines = row.Lines;
        row.Add(new Label(lines.CutTop(46), TextStyle.Heading.Sized(36), () => text[achievement.NameTerm]));
        var threshold = achievement.Threshold.Grouped();
        row.Add(new Label(lines.CutTop(40, 6), TextStyle.Detail.Sized(28), () => text[achievement.GoalTerm, threshold]));
        // The cast drops the fraction, so 99.9 reads as 99% and 100% appears only once the
        // achievement is earned.
        row.Add(new Bar(lines, Palette.Green, Fill, () => $"{(int)Percent(achievement)}%"));
        row.Add(new Image(row.Side.Inset(8), "icons/trophy")).Bind(trophy => trophy.Alpha = IsEarned(achievement) ? 1 : 0.2f);
        return row;

        float Fill() => (float)(Percent(achievement) / Achievement.Complete);
    }
}
