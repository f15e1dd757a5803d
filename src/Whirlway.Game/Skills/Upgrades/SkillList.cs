using System.Collections.Immutable;

namespace Whirlway.Game.Skills.Upgrades;

/// <summary>One group of skills as a list of upgrade rows, each under a lock until the one before it has come far enough.</summary>
public abstract class SkillList : Widget
{
    private readonly SessionScene scene;

    protected SkillList(Box box, SessionScene scene, ImmutableArray<SkillRow> rows, float rowHeight)
        : base(box)
    {
        (this.scene, Rows, Shop) = (scene, rows, new SkillUICtrl(scene));
        Anchor = Anchor.Stretch;
        List = Add(new ScrollList(Area, rows.Length, rowHeight, (index, place) => View(rows[index], place)));
    }

    protected ImmutableArray<SkillRow> Rows { get; }

    protected SkillUICtrl Shop { get; }

    protected ScrollList List { get; }

    protected DataManager Data => scene.Data;

    private UpgradeRow View(SkillRow row, Box box)
    {
        var view = new UpgradeRow(box, Shop.Offer(row));
        view.Button.InteractableWhen(() => row.IsOpen(Data));
        if (row.Gate is { } gate)
        {
            view.Lock(() => !row.IsOpen(Data), () => scene.Text["SkillLocked", gate.Row.Title(), gate.Level]);
        }

        return view;
    }
}
