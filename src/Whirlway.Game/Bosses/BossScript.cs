using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Bosses;

/// <summary>
/// One behaviour of a boss's body; a body may have several. It is a child of the body, made for one fight, and switched off with its
/// routines and children when the body falls, unless it says that it runs on, and at the latest when the body is taken away. What it
/// changes outside the fight it puts back in <c>OnDisable</c>.
/// </summary>
public abstract class BossScript : Node
{
    protected const string IdleState = "Idle";
    protected const string AttackPose = "attack";

    private const float WindUpLean = -9;
    private const float StrikeLean = 11;
    private const float WindUpCrouch = -0.1f;
    private const float RecoverySeconds = 0.4f;

    /// <summary>While any of its scripts says no, the body does not walk.</summary>
    public virtual bool Walks => true;

    /// <summary>What it keeps doing once the body has fallen.</summary>
    public virtual AfterFall AfterFall => AfterFall.Stops;

    protected BossCtrl Boss => (BossCtrl)Parent!;

    protected BossFight Fight => Boss.Fight;

    protected GameScene Scene => Boss.MainScene;

    protected BossArsenal Arsenal => Scene.Bosses.Arsenal;

    /// <summary>
    /// A flag that holds the body where it stands, kept with its form from one fight to the next: the arena's body is not made
    /// afresh, and coming in again does not clear it.
    /// </summary>
    protected bool KeptStop
    {
        get => Scene.Bosses.Standing.Stands(Boss);
        set => Scene.Bosses.Standing.Mark(Boss, value);
    }

    /// <summary>The pose of the idle state that <see cref="Animate"/> starts in; null for the idle picture.</summary>
    protected virtual string? IdlePose => null;

    /// <summary>The body has entered with full hit points: start routines and clips here.</summary>
    public virtual void OnEnter()
    {
    }

    /// <summary>The player has stopped and begins to throw.</summary>
    public virtual void OnStopLine()
    {
    }

    /// <summary>Its gate comes even before the test of a beaten player, so its "miss" shows while he lies outside a battle.</summary>
    public virtual bool GatesFirst => false;

    /// <summary>The gate before every hit.</summary>
    public virtual Gate Admit(in Hit hit) => Gate.Open;

    /// <summary>The gate before every hit, for a boss that marks where a refused weapon touched it.</summary>
    public virtual Gate Admit(in Hit hit, Vector2 at) => Admit(hit);

    /// <summary>The answer of a hit window that is shut: its "miss", with a blue spark at the boss.</summary>
    protected Gate ShutWindow()
    {
        Scene.Effects.objCreateRotate(Boss.Centre, Particle.BlueParticle);
        return Gate.Miss;
    }

    /// <summary>A hit has passed the gate; its damage is still to come.</summary>
    public virtual void OnStruck(in Hit hit)
    {
    }

    /// <summary>Changes what an ability is about to do.</summary>
    public virtual AbilityEffect Alter(AbilityEffect effect) => effect;

    /// <summary>A hit's damage has been taken, and the body has not yet fallen of it.</summary>
    public virtual void OnHitTaken(in Hit hit)
    {
    }

    /// <summary>No hit points are left. The body falls, unless this answers true: for a new life, or a fall of its own.</summary>
    public virtual bool OnEmptied() => false;

    /// <summary>A stun begins, even during another, or the body is free again.</summary>
    public virtual void OnStun(bool stunned)
    {
    }

    /// <summary>
    /// It hears the end of every stun, also of one that ends after an earlier one has freed the body, for what a stun holds
    /// beyond the body.
    /// </summary>
    public virtual bool HearsEveryStunEnd => false;

    /// <summary>The player, a wall or anything else that is no weapon has touched the body.</summary>
    public virtual void OnTouched(Tag tag)
    {
    }

    /// <summary>The body has fallen: put away what the fall takes at once, though the script runs on.</summary>
    public virtual void OnFall()
    {
    }

    /// <summary>The fight has been left, won or not, as the screen begins to darken; the script goes with its body behind the dark.</summary>
    public virtual void OnFightLeft()
    {
    }

    /// <summary>Waits <paramref name="first"/> (at 0 it runs at once), runs the action, and runs it again every so often, stunned or not.</summary>
    protected void Repeat(float first, float every, Action action) => this.Start(Repeating(first, every, action));

    /// <summary>Gives the script an animator that starts in the idle state, followed by these clips.</summary>
    protected Animator Animate(params Clip[] clips) => Add(new Animator([Hold(IdleState, 1, IdlePose), .. clips]));

    /// <summary>A clip that only shows a pose, from the step its trigger is set in. Its name is also its trigger.</summary>
    protected Clip Hold(string name, float seconds, string? pose, string? next = null) =>
        new(name, seconds) { Trigger = name, Next = next, Pose = _ => Posture(pose, 0, 0) };

    /// <summary>
    /// A clip that rears back from the step its trigger is set in, strikes <paramref name="strikeAt"/> later and recovers. Its name is
    /// also its trigger. It loops if it is its own next, and holds its last pose with no next. Without a strike it only shows the
    /// blow, which a routine lands on its beat.
    /// </summary>
    protected Clip WindUp(string name, float strikeAt, float seconds, Action? strike, string pose = AttackPose, string? next = IdleState)
    {
        var clip = new Clip(name, seconds) { Trigger = name, Next = next, Loops = next == name, Pose = Show };
        return strike is null ? clip : clip.At(strikeAt, strike);

        void Show(float moment)
        {
            var time = moment * seconds;
            if (time < strikeAt)
            {
                Posture(pose, WindUpLean * time / strikeAt, WindUpCrouch * time / strikeAt);
                return;
            }

            var left = Math.Max(0, 1 - (time - strikeAt) / Math.Clamp(seconds - strikeAt, Loop.TickSeconds, RecoverySeconds));
            Posture(left > 0 ? pose : null, StrikeLean * left, 0);
        }
    }

    /// <summary>
    /// Puts a widget on the HUD for as long as the script runs. It stands under the enemy's panel, where the open ore panel lies,
    /// so it gives way to that as the enemy's panel does.
    /// </summary>
    protected T AddToHud<T>(T widget)
        where T : Widget
    {
        Add(new Tether(widget));
        return Scene.Hud.UnderEnemy.Add(widget.ShowWhen(() => !Scene.Ore.IsOpen));
    }

    private static IEnumerator<Wait> Repeating(float first, float every, Action action)
    {
        if (first > 0)
        {
            yield return first;
        }

        while (true)
        {
            action();
            yield return every;
        }
    }

    private void Posture(string? pose, float lean, float stretch)
    {
        Boss.Pose(pose);
        (Boss.Figure.Lean, Boss.Figure.Stretch) = (lean, stretch);
    }

    private sealed class Tether(Node other) : Node
    {
        protected override void OnDisable() => other.Destroy();
    }
}
