/*
 * Puts the Time mode's page into the main scene and supplies its figures, skip button and skip
 * line. The skip runs in two steps: TimeSkip asks, and the dialog's question is bound to
 * TimeSkipOK, which pays. Both steps take their refusal from the keys held at that moment.
 */
using Whirlway.Game.Hud;
using Whirlway.Game.Modes.Views;

namespace Whirlway.Game.Modes.Time;

/// <summary>The Time mode's page in the main scene, with its skip.</summary>
public sealed class TimeContentUIManager : ModeEntry
{
    public const int Page = 6;

    private const int UnlockStage = 100;
    private const int SkipQuestion = 593;

    private SkipLineCard? skipLine;

    public TimeContentUIManager(GameScene scene)
        : base(scene, TimeRules.Mode)
    {
        // Keys beyond the most a day can leave are never offered.
        Data.timeKey = Math.Min(Data.timeKey, TimeRules.MostKeys);
        AddPage(Panel.Content, Page, UnlockStage);
        scene.Dialog.On(SkipQuestion, TimeSkipOK);
    }

    public override string Figure => TimeMonsterCtrl.Picture;

    public override IReadOnlyList<Fact> Facts =>
    [
        KeysFact,
        new("icons/trophy", "TimeBest", () => Data.timeBestStage.Grouped()),
        new(Currency.TimePiece.Icon, "ModeToday", () => Data.timeTodayTimePiece.Grouped()),
    ];

    public override IReadOnlyList<ModeAction> Actions => [ModeAction.Skip(nameof(TimeSkip), TimeSkip)];

    private string? SkipRefusal => Data.timeKey < 1 ? "NoChallenge" : null;

    /// <summary>
    /// Building the card also stores it in skipLine, so that a paid skip can rewrite its text;
    /// until then the field is null and the rewrite is passed over.
    /// </summary>
    public override (float Height, Func<Box, Widget> Build)? Aside => (SkipLineCard.Height, box => skipLine = new SkipLineCard(box, Scene.Text, Data));

    public void TimeSkip() => AskToSkip(SkipRefusal, SkipQuestion);

    public void TimeSkipOK()
    {
        if (PaySkip(SkipRefusal, TimeRules.Skip))
        {
            skipLine?.Rewrite();
        }
    }
}
