using Whirlway.Game.Hud;
using Whirlway.Game.Modes.Views;
using Whirlway.Game.Shop.Daily;

namespace Whirlway.Game.Modes.Dungeon;

/// <summary>The Dungeon's page in the main scene, with its skip.</summary>
public sealed class DungeonContentUIManager : ModeEntry
{
    public const int Page = 3;

    private const int UnlockStage = 20;
    private const int SkipQuestion = 514;

    public DungeonContentUIManager(GameScene scene)
        : base(scene, DungeonRules.Mode)
    {
        AddPage(Panel.Content, Page, UnlockStage);
        scene.Dialog.On(SkipQuestion, DungeonSkip);
        scene.Daily.AddAutoSkip(DailySkip.Dungeon, DailiyDungeonSkip);
    }

    public override string Figure => "modes/dungeon-gate";

    public override IReadOnlyList<Fact> Facts =>
    [
        KeysFact,
        new(Currency.Diamond.Icon, "ModeToday", () => Data.dungeonTodayDiamond.Plain()),
    ];

    public override IReadOnlyList<ModeAction> Actions => [ModeAction.Skip(nameof(DungeonSkipNotice), DungeonSkipNotice)];

    private string? SkipRefusal => Data.dungeonKey < 1 ? "TodaySkipNo" : null;

    public override string Notes() =>
        Bullets.Of(DungeonRules.BestLine(Scene.Text, Data), Scene.Text["TodayFiveEnter"], Scene.Text["DailyCheckReEnter"])
        + $"\n{DungeonRules.SkipLines(Scene.Text, Data)}";

    /// <summary>The best level and the skip sum keep what the page opened with: a skip changes the tiles, not the notes.</summary>
    public override bool NotesFollowPlay => false;

    public void DungeonSkipNotice() => AskToSkip(SkipRefusal, SkipQuestion);

    public void DungeonSkip() => PaySkip(SkipRefusal, DungeonRules.Skip);

    public void DailiyDungeonSkip() => DungeonRules.Skip.Pay(Data);
}
