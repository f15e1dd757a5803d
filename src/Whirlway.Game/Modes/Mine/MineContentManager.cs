/*
 * Puts the Mine into the main scene: a side button toggles its panel, whose page 0 leads into the
 * mode and whose page 1 exchanges ores. The button, its lock icon and the exchange tab share one
 * unlock stage, while entering also needs mining time left.
 */
using Whirlway.Game.Hud;
using Whirlway.Game.Modes.Views;
using Whirlway.Game.Progression.Ores;

namespace Whirlway.Game.Modes.Mine;

/// <summary>The Mine's menu in the main scene: the way in, and the ore exchange.</summary>
public sealed class MineContentManager : ModeEntry
{
    private const int UnlockStage = 300;
    private const int SideButtonRank = 4;

    public MineContentManager(GameScene scene)
        : base(scene, MineStageManager.Rules)
    {
        AddPage(Panel.Mine, 0);
        var exchange = Add(new MineChangeManager(scene));
        var tab = new Tab("ContentUIChange:1", () => scene.Text["OreExchange"], box => new OreExchangePage(box, scene, exchange));

        // The exchange has no cover of its own among the features' locks, so its tab shows the rule as it stands.
        scene.Panels.AddPage(Panel.Mine, 1, tab.OpenFromStage(scene, UnlockStage) with { LockShown = null });
        var button = scene.Hud.Right.Add(SideButtonRank, Panel.Mine.Opener, Mode.Icon, () => scene.Text[Mode.TitleTerm], MineUISetActive);
        button.Face.Add(new Image(new Box(64, 2, 36, 36), "icons/lock").ShowWhen(() => scene.Locks.ShowsBelowStage(UnlockStage)));
    }

    /// <summary>
    /// Groups count from 0 here, so this is a rock of the third mine.
    /// </summary>
    public override string Figure => Rocks.Looks[OreKinds.Of(group: 2, rarity: 2)];

    /// <summary>
    /// Each ore count is widened to long before summing, because Sum over ints throws once the
    /// total passes the int range.
    /// </summary>
    public override IReadOnlyList<Fact> Facts =>
    [
        new("icons/hourglass", "MineTimeLeft", () => Figures.MinutesAndSeconds(Data.mineTime)),
        new(OreKinds.Icons[1], "MineOreOwned", () => Data.ore.Sum(pieces => (long)pieces).Grouped()),
    ];

    /// <summary>
    /// MineStart asks the same of mineTime inside the scene, so a day with 0 seconds left is
    /// refused at both doors.
    /// </summary>
    protected override string? EntryRefusal => Data.mineTime < 1 ? "NoChallenge" : null;

    private bool IsLocked => Data.bestStageCount < UnlockStage;

    public override (float Height, Func<Box, Widget> Build)? Aside => (ExchangeNote.Height, box => new ExchangeNote(box, Scene.Text));

    public void MineUISetActive()
    {
        // A null term refuses nothing: best stage 299 gets the notice, 300 opens the panel.
        if (!Refuses(IsLocked ? "StageLock300" : null))
        {
            Scene.Panels.Toggle(Panel.Mine);
        }
    }
}
