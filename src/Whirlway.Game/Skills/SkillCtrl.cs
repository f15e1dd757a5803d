using Whirlway.Game.Skills.Casts;

namespace Whirlway.Game.Skills;

/// <summary>The five active skills of a scene: when each is ready, and casting it by hand or automatically.</summary>
public class SkillCtrl : Node
{
    private readonly DataManager data;
    private readonly SkillRules rules;
    private readonly Dictionary<ActiveSkill, SkillCast> casts;

    /// <summary>The main stage's bar puts back any count of ninja charges above this that a cast leaves.</summary>
    private const int MostBelievableCharges = 9;

    /// <summary>The scene's player must exist by now.</summary>
    public SkillCtrl(PlayScene scene, SkillRules rules)
        : this(scene, rules, MostBelievableCharges)
    {
    }

    /// <param name="mostBelievableCharges">A count of ninja charges above this, left by a cast, is put back to two.</param>
    protected SkillCtrl(PlayScene scene, SkillRules rules, int mostBelievableCharges)
    {
        (data, this.rules) = (scene.Data, rules);
        Charges = rules.OncePerRun ? new RunCharges(data) : new TimedCharges(data, mostBelievableCharges);
        casts = new()
        {
            [ActiveSkill.Rain] = Add(new RainCast(scene, rules)),
            [ActiveSkill.Shadow] = Add(new ShadowCast(scene)),
            [ActiveSkill.Anger] = Add(new AngerCast(scene)),
            [ActiveSkill.Fire] = Add(new FireCast(scene)),
            [ActiveSkill.Ninja] = Add(new NinjaCast(scene, rules)),
        };
    }

    public ISkillCharges Charges { get; }

    public bool IsReady(ActiveSkill skill) => skill.IsLearnt(data) && Charges.Holds(skill) && !casts[skill].IsBusy;

    /// <summary>What is left of a lasting skill's run; 0 while it does not run.</summary>
    public int SecondsLeft(ActiveSkill skill) => (casts[skill] as LastingCast)?.SecondsLeft ?? 0;

    /// <summary>Only a lasting skill's button glows while the skill runs.</summary>
    public bool Glows(ActiveSkill skill) => casts[skill] is LastingCast;

    /// <summary>The lasting skill lights <paramref name="glow"/> up while it runs.</summary>
    public void ShowGlow(ActiveSkill skill, Node glow) => ((LastingCast)casts[skill]).Glow = glow;

    public void Use(ActiveSkill skill)
    {
        if (IsReady(skill))
        {
            Charges.Spend(skill);
            casts[skill].Begin();
        }
    }

    public void RainSkillButtonClick() => Use(ActiveSkill.Rain);

    public void ShadowSkillButtonClick() => Use(ActiveSkill.Shadow);

    public void AngerSkillButtonClick() => Use(ActiveSkill.Anger);

    public void FireSkillButtonClick() => Use(ActiveSkill.Fire);

    public void NinjaSkillButtonClick() => Use(ActiveSkill.Ninja);

    public void AutoSkillChange() => data.autoSkillCheck = !data.autoSkillCheck;

    /// <summary>Ends every running skill. What is already in the air flies on and ends by itself.</summary>
    public void AllSkillStop()
    {
        foreach (var cast in casts.Values)
        {
            cast.Stop();
        }
    }

    protected override void OnStart()
    {
        TimeCheck();
        this.Every(1, TimeCheck);
    }

    private void TimeCheck()
    {
        Charges.Recharge();
        if (rules.CastsAutomatically && data.autoSkillCheck)
        {
            foreach (var skill in ActiveSkill.All)
            {
                Use(skill);
            }
        }
    }
}
