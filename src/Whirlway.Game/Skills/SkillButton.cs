using Whirlway.Game.Skills.Casts;

namespace Whirlway.Game.Skills;

/// <summary>
/// One skill's round button. A shade sweeps off it as it charges. A lasting skill's button has a gold rim that glows: softly at rest,
/// brightly while the skill runs, and its middle counts down the seconds the run has left.
/// </summary>
public sealed class SkillButton : Button
{
    private const float Rim = 5;
    private const float BadgeSize = 38;

    private static readonly Rgba Dimmed = new(0.7f, 0.7f, 0.75f);

    private readonly SkillCtrl skills;
    private readonly ActiveSkill skill;
    private readonly Image icon;
    private readonly Image shade;

    public SkillButton(Box box, SkillCtrl skills, ActiveSkill skill)
        : base($"{skill.Name}SkillButtonClick", box, null, () => skills.Use(skill))
    {
        (this.skills, this.skill) = (skills, skill);
        var glows = skills.Glows(skill);
        if (glows)
        {
            skills.ShowGlow(skill, Face.Add(new Image(Area, "ui/circle") { Tint = Palette.Gold, Alpha = LastingCast.RestingGlow }));
        }

        Face.Add(new Image(glows ? Area.Inset(Rim) : Area, "ui/disc-violet"));
        icon = Face.Add(new Image(Area.Inset(15), skill.Icon));
        shade = Face.Add(new Image(Area.Inset(Rim), "ui/circle") { Tint = Palette.Ink, Alpha = 0.6f, FillMode = FillMode.Anticlockwise });
        if (glows)
        {
            Face.Add(new Label(Area, TextStyle.Light).Showing(() => skills.SecondsLeft(skill), left => left > 0 ? left.Plain() : string.Empty));
        }

        if (skill == ActiveSkill.Ninja)
        {
            var corner = new Box(Area.Right - BadgeSize + 4, Area.Bottom - BadgeSize + 2, BadgeSize, BadgeSize);
            var badge = Face.Add(new Image(corner, "ui/disc-red"));
            badge.Add(new Label(badge.Area, TextStyle.Light.Sized(24)).Showing(() => skills.Charges.ninjaSkillCount, Figures.Plain));
        }
    }

    protected override void OnRefresh()
    {
        base.OnRefresh();
        var (ready, running) = (skills.IsReady(skill), skills.SecondsLeft(skill) > 0);
        if (ready && !Interactable)
        {
            icon.Pulse();
        }

        Interactable = ready;
        icon.Tint = ready || running ? Rgba.White : Dimmed;

        // The ninja's gauge is his next charge's alone: it stands empty while he holds them all, though he is ready.
        shade.Fill = running ? 0 : 1 - skills.Charges.Gauge(skill);
        shade.Alpha = ready ? 0.25f : 0.6f;
    }
}
