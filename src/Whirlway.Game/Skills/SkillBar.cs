/*
 * Builds one button for each skill in the order of ActiveSkill.All, and the automatic switch if
 * asked for. Buttons are created once and stay in fixed places, while conditions on the game data
 * decide which are in sight. Presses go to the SkillCtrl, and ButtonsBottom tells a layout how
 * much room the visible ones take.
 */
using Whirlway.Game.Shell;

namespace Whirlway.Game.Skills;

/// <summary>The round buttons of the learnt skills, in six equal places; the first is the automatic switch's.</summary>
public sealed class SkillBar : Widget
{
    private const int Places = 6;
    private const float Gap = 2;

    /// <summary>A box of about 530 x 92 suits it.</summary>
    public SkillBar(Box box, PlayScene scene, SkillCtrl skills, bool withAutoSwitch = false)
        : base(box)
    {
        var data = scene.Data;
        foreach (var (index, skill) in ActiveSkill.All.Index())
        {
            // Place 0 is kept free even without the switch, and an unlearnt skill leaves its place
            // empty, so no button moves when another appears.
            Add(new SkillButton(Place(index + 1), skills, skill).ShowWhen(() => skill.IsLearnt(data)));
        }

        if (withAutoSwitch)
        {
            Add(AutoSwitch(Place(0), scene, skills).ShowWhen(() => TimedSkillsLearnt(data)));
        }
    }

    /// <summary>How far down the buttons in sight reach, in interface units; null while none shows.</summary>
    public float? ButtonsBottom
    {
        get
        {
            float? bottom = null;
            if (ActiveInTree)
            {
                foreach (var button in Children)
                {
                    if (button is Widget { ActiveInTree: true } shown)
                    {
                        // Screen positions grow downwards, so the largest bottom is the lowest
                        // edge; the first button found replaces the null.
                        bottom = Math.Max(bottom ?? float.MinValue, shown.ScreenBounds.Bottom);
                    }
                }
            }

            return bottom;
        }
    }

    /// <summary>
    /// The ninja is not asked for, though the switch governs his automatic casts too.
    /// </summary>
    private static bool TimedSkillsLearnt(DataManager data)
    {
        foreach (var skill in ActiveSkill.Timed)
        {
            if (!skill.IsLearnt(data))
            {
                return false;
            }
        }

        return true;
    }

    private static Button AutoSwitch(Box box, PlayScene scene, SkillCtrl skills)
    {
        var button = new Button(nameof(SkillCtrl.AutoSkillChange), box, null, skills.AutoSkillChange);
        var disc = button.Face.Add(new Image(button.Area.Inset(4), "ui/disc-cream"));
        disc.Add(new Image(disc.Area.Inset(15).Shift(0, -5), "icons/auto"));
        var state = button.Face.Add(new Label(button.Area.Row(2, 3).Inset(0, -3), TextStyle.Light.Sized(26)));
        return button.Bind(_ => (disc.Tint, state.Text) = (SwitchLook.Tint(scene.Data.autoSkillCheck), SwitchLook.Word(scene.Text, scene.Data.autoSkillCheck)));
    }

    private Box Place(int index)
    {
        var column = Area.Column(index, Places, Gap);
        // The shorter side decides, so the buttons stay round: 530 across six places is about 88
        // each, less than a height of 92.
        var side = Math.Min(column.Width, column.Height);
        return column.Centred(side, side);
    }
}
