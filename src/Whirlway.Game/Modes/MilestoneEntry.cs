using Whirlway.Game.Hud;
using Whirlway.Game.Modes.Views;

namespace Whirlway.Game.Modes;

public abstract class MilestoneEntry : ModeEntry
{
    private readonly MilestoneSkip skip;

    protected MilestoneEntry(GameScene scene, SideMode mode, MilestoneSkip skip)
        : base(scene, mode)
    {
        this.skip = skip;
        AddPage(Panel.Content, skip.Page, skip.UnlockStage);
        scene.Dialog.On(skip.Question, SkipConfirmed);
        scene.Daily.AddAutoSkip(skip.Daily, DailyAutoSkip);
    }

    public override IReadOnlyList<Fact> Facts => [KeysFact];

    public override IReadOnlyList<ModeAction> Actions => [ModeAction.Skip($"{skip.Name}SkipNotice", SkipNotice)];

    /// <summary>The best stage, its name closed up to its colon, then the day's entries and what a skip does.</summary>
    public override string Notes()
    {
        var text = Scene.Text;
        return Bullets.Of(
            $"{text[skip.BestTerm]}: {skip.List.BestStage(Data).Plain()}",
            text["TodayFiveEnter"],
            text["DailyCheckReEnter"],
            text["SkipMessage"],
            text["SkipMessage2"]);
    }

    public void SkipNotice()
    {
        if (!Refuses(skip.List.SkipRefusal(Data)))
        {
            Scene.Dialog.ItemBuyFunction(skip.Question);
        }
    }

    /// <summary>Claims what is left of the day; the dialog that follows says so even if nothing was left.</summary>
    public void SkipConfirmed()
    {
        if (!Refuses(skip.List.SkipRefusal(Data)))
        {
            Refuses(skip.List.ClaimAll(Data));
            AnnounceSkip(skip.Done);
        }
    }

    /// <summary>Silent: a day with nothing to skip simply passes.</summary>
    public void DailyAutoSkip()
    {
        if (skip.List.SkipRefusal(Data) is null)
        {
            skip.List.ClaimAll(Data);
        }
    }
}
