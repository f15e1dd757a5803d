/*
 * Times the hippo's heals and works out their size, double chance and cool time from skill levels
 * and evolutions. HippoCoroutine only plays the throw animations; a heal comes when a figure's
 * Released event reaches the handlers hooked in OnStart. Those handlers look at the shadow skill
 * at that moment to choose between an immediate and a delayed heal.
 */
namespace Whirlway.Game.Player;

/// <summary>The hippo heals the player at a steady beat whenever the party stands; her shadow heals too.</summary>
public sealed class HippoCtrl(PlayScene scene, Fighter fighter) : Node
{
    public const float HealPerEvolution = 0.4f;
    public const int ChancePerEvolution = 5;

    private const int TopSkillLevel = 20;
    private const float PlainCoolTime = 5;
    private const float AngerHaste = 1.4f;
    private const float ShadowDelay = 0.07f;

    /// <summary>In percent of the player's full hit points.</summary>
    public static float HealPercent(DataManager data, StatManager stats) =>
        stats.hippoHeal[data.hippoHealLevel] + HealPerEvolution * Companion.Hippo.Evolution(data);

    public static float DoubleChance(DataManager data, StatManager stats) =>
        stats.hippoHealDouble[data.hippoHealDoubleLevel] + ChancePerEvolution * Companion.Hippo.Evolution(data);

    /// <summary>Seconds between two heals. Evolutions shorten it only once both skills are at their top.</summary>
    public static float HippoHealCollTime(DataManager data) =>
        CoolTimeAfter(Math.Min(data.hippoHealLevel, data.hippoHealDoubleLevel) < TopSkillLevel ? 0 : Companion.Hippo.Evolution(data));

    /// <summary>
    /// Four evolutions give 5 - 0.4 * 4 = 3.4 seconds.
    /// </summary>
    public static float CoolTimeAfter(int evolutions) => PlainCoolTime - 0.4f * evolutions;

    protected override void OnStart()
    {
        fighter.Party.Hippo.Released += Heal;
        fighter.Party.HippoShadow.Released += TwoShadowHeal;
    }

    protected override void OnEnable() => this.Start(HippoCoroutine());

    private void Heal()
    {
        if (!fighter.shadowSkillOn)
        {
            fighter.HippoHeal();
        }

        TwoShadowHeal();
    }

    /// <summary>
    /// Runs for her own release and for her shadow's, so when both fire under the skill, two heals
    /// follow. The conditions are tested at the release, not again after the delay.
    /// </summary>
    private void TwoShadowHeal()
    {
        if (fighter.shadowSkillOn && scene.Data.hippoEvolution[2])
        {
            this.After(ShadowDelay, fighter.HippoHeal);
        }
    }

    private IEnumerator<Wait> HippoCoroutine()
    {
        var party = fighter.Party;
        while (true)
        {
            // Worked out afresh each round, so anger shortens the next wait but not one already
            // begun: 5 seconds become about 3.57.
            yield return HippoHealCollTime(scene.Data) / (fighter.angerSkillOn ? AngerHaste : 1);
            if (scene.Data.hippoCheck)
            {
                // A beat that falls while the party runs is lost, not put off until it stands.
                if (!party.IsRunning)
                {
                    party.Hippo.Animator.Play(Figure.Throw);
                    party.HippoShadow.Animator.Play(Figure.Throw);
                }

                // Adds to the cool time, so plain beats come 5.4 seconds apart.
                yield return 0.4f;
            }
        }
    }
}
