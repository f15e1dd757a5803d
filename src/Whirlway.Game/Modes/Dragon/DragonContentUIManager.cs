using Whirlway.Game.Hud;
using Whirlway.Game.Modes.Views;
using Whirlway.Game.Shop.Daily;

namespace Whirlway.Game.Modes.Dragon;

/// <summary>The Dragon's page in the main scene, with its skip and the skip of the day's leftover keys.</summary>
public sealed class DragonContentUIManager : ModeEntry
{
    public const int Page = 4;

    private const int UnlockStage = 20;
    private const int SkipQuestion = 515;
    private const string RecordIndent = "\n     ";

    public DragonContentUIManager(GameScene scene)
        : base(scene, DragonRules.Mode)
    {
        AddPage(Panel.Content, Page, UnlockStage);
        scene.Dialog.On(SkipQuestion, DragonSkip);
        scene.Daily.AddAutoSkip(DailySkip.Dragon, DailyDragonSkip);
    }

    public override string Figure => DragonMonsterCtrl.Picture;

    public override IReadOnlyList<Fact> Facts =>
    [
        KeysFact,
        new(Currency.DragonBall.Icon, "ModeToday", () => Data.dragonTodayDragonball.Plain()),
    ];

    public override IReadOnlyList<ModeAction> Actions => [ModeAction.Skip(nameof(DragonSkipNotice), DragonSkipNotice)];

    /// <summary>The record heads the notes, its figure on a line of its own beneath its name.</summary>
    public override string Notes() =>
        $"{Bullets.Of($"{Scene.Text["MyBestDamage"]}{RecordIndent}{DragonTiers.Best(Data).Grouped()}")}\n{base.Notes()}\n{Bullets.Of(DragonRules.SkipLine(Scene.Text, Data))}";

    /// <summary>The skip line keeps the reward and keys it was opened with: a skip changes the tiles, not the notes.</summary>
    public override bool NotesFollowPlay => false;

    public void DragonSkipNotice() => AskToSkip(DragonRules.SkipRefusal(Data, "NoChallenge"), SkipQuestion);

    public void DragonSkip() => PaySkip(DragonRules.SkipRefusal(Data, "TodaySkipNo"), DragonRules.Skip);

    /// <summary>Silent: a day without keys or without a record to pay simply passes.</summary>
    public void DailyDragonSkip()
    {
        if (DragonRules.SkipRefusal(Data, "TodaySkipNo") is null)
        {
            DragonRules.Skip.Pay(Data);
        }
    }
}
