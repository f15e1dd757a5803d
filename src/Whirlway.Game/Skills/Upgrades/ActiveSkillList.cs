namespace Whirlway.Game.Skills.Upgrades;

/// <summary>The active skills' list. A row that has just opened flashes to draw the eye.</summary>
public sealed class ActiveSkillList : SkillList
{
    private const float RowHeight = 226;

    public ActiveSkillList(Box box, SessionScene scene)
        : base(box, scene, ActiveSkillRows.Of(scene.Game), RowHeight) => Shop.Bought += FlashNewRows;

    protected override void OnStart() => FlashNewRows();

    private void FlashNewRows()
    {
        foreach (var (row, view) in Rows.Zip(List.AllItems().Cast<UpgradeRow>()))
        {
            if (row.HasJustOpened(Data))
            {
                view.Flash();
            }
        }
    }
}
