/*
 * Spends its first two openings on bringing the highest learnt skill into view with a tween of the
 * scroll offset.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Skills.Upgrades;

/// <summary>The craft or the merge skills' list. The first times it opens, it glides to the highest skill learnt.</summary>
public sealed class BoardSkillList(Box box, SessionScene scene, ImmutableArray<SkillRow> rows, Func<DataManager, int> highestLearnt)
    : SkillList(box, scene, rows, UpgradeRow.HeightWithDescription)
{
    private const int FirstSkillOutOfSight = 4;
    private const float GlideSeconds = 0.5f;

    private int glidesLeft = 2;

    protected override void OnEnable()
    {
        if (glidesLeft > 0)
        {
            // An opening is used up even when ItemUIMove finds nothing far enough down to glide
            // to.
            glidesLeft--;
            ItemUIMove();
        }
    }

    private void ItemUIMove()
    {
        var highest = highestLearnt(Data);
        if (highest < FirstSkillOutOfSight)
        {
            return;
        }

        var from = List.Offset;
        // Jumping there first lets the list work out the target offset, which the tween takes as
        // its end before the old offset is restored.
        List.ScrollTo(highest - 1);
        List.KillTweens();
        List.TweenValue(from, List.Offset, GlideSeconds, offset => List.Offset = offset);
        List.Offset = from;
    }
}
