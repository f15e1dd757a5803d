/*
 * Runs the player's attack as one coroutine that goes through the boomerang counts from the
 * highest level down, pauses, and begins again while the battle lasts. Each throw has two halves:
 * WindUp starts the hero's and dragongju's animations and rolls for the monkey, then after a short
 * pause Throw launches the weapons with that result. BoomerangThrowFunction starts the loop and
 * Stop ends it. Rules supplies the points the spanners and the shadow's boomerang leave from, and
 * may be changed between throws.
 */
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Player;

/// <summary>Throws every boomerang on the board, best first, over and over, for as long as the player fights. There is only ever one.</summary>
public sealed class ThrowLoop(PlayScene scene, Fighter fighter) : Node
{
    public const int MonkeyChancePerEvolution = 5;

    private const float PauseBeforePass = 0.1f;
    private const float PauseBeforeThrow = 0.01f;
    private const float PauseAfterPass = 1.3f;

    private static readonly Vector2 Hand = new(0.35f, 0.05f);

    /// <summary>
    /// Stopped even before the first start, so its default value must accept Stop.
    /// </summary>
    private Routine running;
    /// <summary>
    /// Restarting the loop does not reset it, so the dragongju's rhythm carries on from one fight
    /// to the next.
    /// </summary>
    private long throwsMade;

    /// <summary>A pass and its pause are over, and the fight goes on.</summary>
    public event Action? PassEnded;

    public ThrowRules Rules { get; set; } = ThrowRules.BehindHero;

    private DataManager Data => scene.Data;

    private Party Party => fighter.Party;

    private Dice Dice => scene.Dice;

    /// <summary>In percent: how often the monkey throws along.</summary>
    public static long MonkeyChance(DataManager data, StatManager stats) =>
        MonkeyChancePerEvolution * Companion.Monkey.Evolution(data) + stats.monkeyAttackPercent[data.monkeyAttackPercentLevel];

    /// <summary>Begins afresh with the best boomerang, ending any earlier loop.</summary>
    public void BoomerangThrowFunction()
    {
        Stop();
        running = this.Start(BoomerangThrowCoroutine());
    }

    public void Stop() => running.Stop();

    private IEnumerator<Wait> BoomerangThrowCoroutine()
    {
        do
        {
            yield return PauseBeforePass;
            for (var level = DataManager.BoomerangLevels - 1; level >= 0; level--)
            {
                // The count is copied when the level's turn comes, so a boomerang gained at this
                // level meanwhile waits for the next pass. A stun met here costs the rest of the
                // pass: nothing is awaited between levels, so the lower ones fail the same test at
                // once, and after the pause the loop starts again from the best.
                for (var left = Data.boomerang[level]; left > 0 && fighter.battle && !fighter.isStun; left--)
                {
                    var withMonkey = WindUp();
                    yield return PauseBeforeThrow;
                    Throw(level, withMonkey);
                    // Both values are waits in seconds, so a smaller one means faster throwing.
                    yield return fighter.angerSkillOn ? fighter.angerAttackSpeed : fighter.attackSpeed;
                }
            }

            yield return PauseAfterPass;
            // The fight may have ended during the pause; then PassEnded stays silent and the loop
            // ends.
            if (fighter.battle)
            {
                PassEnded?.Invoke();
            }
        }
        while (fighter.battle);
    }

    /// <summary>Starts the figures' throws; true if the monkey throws too.</summary>
    private bool WindUp()
    {
        Party.Hero.Animator.Play(Figure.Throw);
        // Counts every throw, even while the dragongju is absent. A rhythm of 3 has her join
        // throws 3, 6 and 9; it must not be 0, as it divides.
        if (++throwsMade % DragongjuCtrl.Rhythm(Data) == 0 && Party.Dragongju.Present)
        {
            Party.Dragongju.Animator.Play(Figure.Throw);
            Party.DragongjuShadow.Animator.Play(Figure.Throw);
        }

        // A skill level that its table does not reach is a damaged game state: the monkey sits that throw out.
        return Party.Monkey.Present && scene.Stats.monkeyAttackPercent.Has(Data.monkeyAttackPercentLevel)
            && Dice.Roll(0, 100) < MonkeyChance(Data, scene.Stats);
    }

    private void Throw(int level, bool withMonkey)
    {
        var at = fighter.WorldPosition;
        scene.Audio.ThrowSoundPlay();
        Counts.Add(ref Data.attackCount);
        // While the hero is shrunk away his own boomerangs are left out, but the throw still
        // counts and the monkey and shadows can still attack.
        if (Party.Hero.Present)
        {
            ThrowBoomerangs(level, at);
            scene.Effects.objThrowCreate(at + Hand, Particle.ShootEffect);
        }

        // His shadow swings as the throw leaves, a moment after his own wind-up.
        Party.HeroShadow.Animator.Play(Figure.Throw);

        if (withMonkey)
        {
            ThrowSpanners();
        }
        else if (Rules.MonkeySwingsEveryThrow)
        {
            // Only the swing: he throws no spanner of his own here, though his shadow may below.
            Party.Monkey.Animator.Play(Figure.Throw);
        }

        if ((withMonkey || Rules.MonkeySwingsEveryThrow) && fighter.shadowSkillOn && Data.monkeyEvolution[2])
        {
            Party.MonkeyShadow.Animator.Play(Figure.Throw);
            scene.Weapons.ThrowSpanner(Rules.ShadowSpanner.Point(fighter, Jitter()), shadow: true);
        }

        if (fighter.shadowSkillOn)
        {
            Counts.Add(ref Data.shadowAttackCount);
            // One boomerang of the same level, however many the hero threw.
            scene.Weapons.ThrowBoomerang(WeaponKind.BoomerangShadow, level, Rules.Shadow.Point(fighter, Jitter()));
        }
    }

    private void ThrowBoomerangs(int level, Vector2 at)
    {
        var awakened = Data.boomerangAwaken[level] > 0;
        var chances = scene.Stats.shotChances[level];
        // Triple is rolled only after double has succeeded. With chances of 40 and 25, 60 throws
        // in 100 send one boomerang, 30 send two and 10 send three. Groups fly at fixed heights so
        // that they stay apart; a single one gets the jitter.
        ReadOnlySpan<float> heights = !awakened || Dice.Below(100) >= chances.Double ? [Jitter()]
            : Dice.Below(100) < chances.Triple ? [0.2f, 0, -0.2f]
            : [0.1f, -0.1f];
        foreach (var height in heights)
        {
            // Rolled for each boomerang, so one group can mix plain and power ones.
            var power = awakened && Dice.Below(100) < chances.Power;
            scene.Weapons.ThrowBoomerang(power ? WeaponKind.PowerBoomerang : WeaponKind.Boomerang, level, at + new Vector2(0, height));
        }
    }

    private void ThrowSpanners()
    {
        if (Rules.ExtraSpanner is { } extra)
        {
            Counts.Add(ref Data.monkeyAttackCount);
            scene.Weapons.ThrowSpanner(extra.Point(fighter, Jitter()));
        }

        Counts.Add(ref Data.monkeyAttackCount);
        Party.Monkey.Animator.Play(Figure.Throw);
        var angry = Data.monkeyEvolution[3] && fighter.angerSkillOn;
        if (angry && Dice.Roll(0, 100) <= 9)
        {
            scene.Weapons.ThrowSpanner(Rules.Spanner.Point(fighter, -0.1f));
        }

        // In anger this spanner flies at 0.1, whether or not the second was thrown at -0.1, so the
        // pair never overlaps at the start.
        scene.Weapons.ThrowSpanner(Rules.Spanner.Point(fighter, angry ? 0.1f : Jitter()));
    }

    /// <summary>
    /// Centred on -0.05, so throws scatter slightly more below the aimed height than above it.
    /// </summary>
    private float Jitter() => Dice.Between(-0.15f, 0.05f);
}
