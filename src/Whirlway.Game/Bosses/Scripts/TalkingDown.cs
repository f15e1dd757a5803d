using Whirlway.Game.Player;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Talks the party away one by one: dudezodad, the key, the bear, dragongju, the monkey and at last the player. Each gets a speech
/// bubble and three talk steps, and after the third shrinks to nothing, leaving a ghost; taking the player kills him. A step comes
/// 1 s after the boss enters, at the end of each of the player's throw passes, and right after each taking. Its fall puts the
/// party back, but a taking under way goes on to its end and gives its next step, or strikes the player. As the fight is left, for
/// any reason, the party stands whole again, and once the screen is dark every taking stops.
/// </summary>
public sealed class TalkingDown(long lethal) : BossScript
{
    private const string Talk = "isTalk";
    private const string Take = "isAttack";
    private const int StepsPerFigure = 3;
    private const float ShrinkSeconds = 0.5f;
    private const float TakeDelay = 0.2f;
    private const float PulseSeconds = 0.3f;
    private const float PulseScale = 1.2f;
    private const float BubbleScale = 0.6f;
    private const float GhostScale = 0.5f;

    private static readonly string[] Names = ["dudezodad", "key", "bear", "dragongju", "monkey", "player"];
    private static readonly string[] Speech = ["boss-shots/speech-empty", "boss-shots/speech", "boss-shots/speech-taken"];
    private static readonly Vector2 OverHead = new(0.2f, 1.1f);

    private readonly List<(Figure Figure, Vector2 Scale)> taken = [];
    private readonly List<Node> marks = [];
    private Animator animator = null!;
    private Sprite? bubble;
    private int talkCount;

    private Figure[] Figures
    {
        get
        {
            var party = Scene.Player.Party;
            return [party.Dudezodad, party.Key, party.Bear, party.Dragongju, party.Monkey, party.Hero];
        }
    }

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        animator = Animate(Hold(Talk, 0.6f, AttackPose), Hold(Take, 0.6f, AttackPose));
        this.After(1, TalkAttack);
        Scene.Player.Throws.PassEnded += TalkAttack;
    }

    public override void OnFall() => BubbleDelete(stopsTakings: false);

    /// <summary>The party stands whole again as the screen darkens, and once more behind the dark, should a taking still go on.</summary>
    public override void OnFightLeft() => BubbleDelete(stopsTakings: false);

    protected override void OnDisable()
    {
        Scene.Player.Throws.PassEnded -= TalkAttack;
        BubbleDelete(stopsTakings: true);
    }

    private void TalkAttack()
    {
        animator.SetTrigger(Talk);
        var step = talkCount++;
        var figure = step / StepsPerFigure;
        if (figure >= Figures.Length)
        {
            return;
        }

        var who = Figures[figure];
        Trace?.Note(Boss, $"talks to the {Names[figure]}, step {step % StepsPerFigure + 1}");
        var at = who.WorldPosition + OverHead;
        if (step % StepsPerFigure == 0 && !who.Present)
        {
            // A companion the player lacks is talked away all the same, but there is nobody to show the talk over.
            bubble = null;
        }
        else if (step % StepsPerFigure == 0)
        {
            bubble = Fight.Add(new Sprite(Speech[0]) { Position = at, Scale = Vector2.Zero, Order = Combat.DrawOrder.Gauges });
            bubble.ScaleTo(BubbleScale, ShrinkSeconds);
            marks.Add(bubble);
        }
        else if (bubble is not null)
        {
            (bubble.Picture, bubble.Position) = (Speech[step % StepsPerFigure], at);
            bubble.KillTweens(Tweened.Scale);
            bubble.ScaleTo(BubbleScale * PulseScale, PulseSeconds).Then(bubble.ScaleTo(BubbleScale, PulseSeconds));
        }

        if (step % StepsPerFigure == StepsPerFigure - 1)
        {
            this.Start(AttackCoroutine(who, figure));
        }
    }

    private IEnumerator<Wait> AttackCoroutine(Figure who, int figure)
    {
        yield return TakeDelay;
        animator.SetTrigger(Take);
        Trace?.Note(Boss, $"takes the {Names[figure]}");
        if (who.Present)
        {
            marks.Add(Fight.Add(new Sprite("effects/skull")
            {
                Position = who.WorldPosition + new Vector2(0, 0.3f),
                Scale = new Vector2(GhostScale),
                Alpha = 0.8f,
                Order = Combat.DrawOrder.Gauges,
            }));
        }

        // The bubble shrinks away whole: the swell of its last step, still settling, does not bring it back.
        bubble?.KillTweens(Tweened.Scale);
        bubble?.ScaleTo(0, ShrinkSeconds);
        taken.Add((who, who.Scale));
        who.ScaleTo(0, ShrinkSeconds);
        yield return ShrinkSeconds;
        if (figure < Names.Length - 1)
        {
            TalkAttack();
        }
        else
        {
            // Also after the boss's fall: a player it would kill then stands on at the last hit point, as the win is paid.
            Scene.Player.HitDamage(lethal);
        }
    }

    /// <summary>
    /// Puts every figure back as it was and takes the bubbles and ghosts away. A taking that goes on shrinks its figure again, unless
    /// this <paramref name="stopsTakings"/>.
    /// </summary>
    private void BubbleDelete(bool stopsTakings)
    {
        foreach (var (figure, scale) in taken)
        {
            if (stopsTakings)
            {
                figure.KillTweens(Tweened.Scale);
            }

            figure.Scale = scale;
        }

        if (stopsTakings)
        {
            taken.Clear();
        }

        marks.ForEach(mark => mark.Destroy());
        marks.Clear();
        bubble = null;
    }
}
