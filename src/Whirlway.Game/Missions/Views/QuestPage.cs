/*
 * Fills one scrolling list with rows from which the player claims quest rewards. The list asks for
 * a row by index; the first indexes go to Milestone and the rest to Counter, and both end in Row,
 * which lays out the widgets. Goals, progress, rewards and claimability are passed as delegates
 * over Data and QuestManager, not as values fixed when the row is built. The claim itself is left
 * to QuestManager.
 */
using Whirlway.Game.Shell;

namespace Whirlway.Game.Missions.Views;

/// <summary>The quest entry of the quest panel: the three milestones, then the six counters.</summary>
internal sealed class QuestPage : Widget
{
    private const float RowHeight = 190;
    private const float SideWidth = 230;

    private readonly GameScene scene;
    private readonly QuestManager quests;
    private readonly Func<int, Box, Widget> eggSpot;

    public QuestPage(Box box, GameScene scene, QuestManager quests, Func<int, Box, Widget> eggSpot)
        : base(box)
    {
        (this.scene, this.quests, this.eggSpot) = (scene, quests, eggSpot);
        Anchor = Anchor.Stretch;
        var counters = CounterQuest.All.Length;
        // With three milestones, index 3 is CounterQuest.All[0]. The row still receives 3, so egg
        // spots are numbered across both groups without overlap.
        Add(new ScrollList(Area.Inset(12, 12), Milestones + counters, RowHeight, (index, at) => index < Milestones ? Milestone(index, at) : Counter(CounterQuest.All[index - Milestones], index, at)));
    }

    /// <summary>The artifact, best-stage and boomerang quests.</summary>
    public static int Milestones => 3;

    private DataManager Data => scene.Data;

    private Localizer Text => scene.Text;

    /// <summary>
    /// The last arm takes every index but 0 and 1, so a further milestone needs its own arm as well
    /// as a higher Milestones. The boomerang quest is all or nothing, and its title names the level
    /// after the stored one until it is done: stored 4 asks for 5.
    /// </summary>
    private Widget Milestone(int index, Box box) => index switch
    {
        0 => Row(box, index, "icons/artifact", () => Text["QuestArtifact", quests.ArtifactTarget.Plain()],
            () => quests.ArtifactDone ? 1 : Data.artifactCount / (float)Data.artifactCountQuest,
            () => quests.ArtifactDone ? "1 / 1" : $"{Data.artifactCount.Plain()} / {Data.artifactCountQuest.Plain()}",
            () => quests.ArtifactDone ? Text["QuestMax"] : $"+ {QuestManager.ArtifactRubies.Plain()}",
            nameof(quests.ArtifactCountQuestButton), quests.ArtifactCountQuestCheck, quests.ArtifactCountQuestButton),
        1 => Row(box, index, "icons/flag", () => Text["QuestStage", Data.bestStageCountQuest.Plain()],
            () => Data.bestStageCount / (float)Data.bestStageCountQuest,
            () => $"{Data.bestStageCount.Plain()} / {Data.bestStageCountQuest.Plain()}",
            () => quests.BestStageCountQuestCheck() ? $"X {quests.StagesDue.Plain()}" : $"+ {QuestManager.StageRubies.Plain()}",
            nameof(quests.BestStageCountQuestButton), quests.BestStageCountQuestCheck, quests.BestStageCountQuestButton),
        _ => Row(box, index, "icons/star", () => Text["QuestBoomerang", (Data.boomerangBestLevelQuest + (quests.BoomerangDone ? 0 : 1)).Plain()],
            () => quests.BoomerangBestLevelQuestCheck() || quests.BoomerangDone ? 1 : 0,
            () => quests.BoomerangBestLevelQuestCheck() || quests.BoomerangDone ? "1 / 1" : "0 / 1",
            () => quests.BoomerangDone ? Text["QuestMax"] : $"+ {quests.BoomerangRubies.Plain()}",
            nameof(quests.BoomerangBestLevelQuestButton), quests.BoomerangBestLevelQuestCheck, quests.BoomerangBestLevelQuestButton),
    };

    /// <summary>
    /// One test, Units above zero, both enables the button and turns the reward from the rubies per
    /// unit into a multiplier, so the two must change together.
    /// </summary>
    private Widget Counter(CounterQuest quest, int index, Box box) => Row(box, index, quest.Icon, () => Text[quest.Term],
        () => quest.Counter(Data) / (float)quest.Unit,
        () => $"{quest.Counter(Data).Plain()}/{quest.Unit.Plain()}",
        () => quest.Units(Data) > 0 ? $"X {quest.Units(Data).Plain()}" : $"+ {CounterQuest.RubiesPerUnit.Plain()}",
        $"{quest.Name}QuestButton", () => quest.Units(Data) > 0, from => quests.CounterQuestButton(quest, from));

    private Widget Row(
        Box box, int index, string icon, Func<string> name, Func<float> fill, Func<string> progress, Func<string> rubies, string button, Func<bool> claimable, Action<Widget> claim)
    {
        var row = new ListRow(box, icon, SideWidth);
        row.Tile.Add(eggSpot(index, row.Tile.Area));
        // Each cut takes its strip off what is left of the box, so the order of the statements is
        // the layout: name, bar, then reward.
        var lines = row.Lines;
        row.Add(new Label(lines.CutTop(56, 6), TextStyle.Heading.Sized(34).Aligned(Align.Left), name));
        // Progress can run past its goal: 250 of 100 gives 2.5, which is cut to 1 here, while the
        // text still reads 250.
        row.Add(new Bar(lines.CutTop(44, 8), Palette.Gold, () => Math.Clamp(fill(), 0, 1), progress));
        var reward = lines.CutTop(44);
        row.Add(new Image(reward.CutLeft(44, 8), Currency.Ruby.Icon));
        row.Add(new Label(reward, TextStyle.Accent.Aligned(Align.Left), rubies));
        // The claim is handed the row's tile, not the button that was pressed.
        row.Add(new Button(button, row.Side, Skin.Green, () => claim(row.Tile)))
            .WithCaption(() => Text["MissionClaim"])
            .InteractableWhen(claimable);
        return row;
    }
}
