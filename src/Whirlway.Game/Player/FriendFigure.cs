using Whirlway.Game.Combat;

namespace Whirlway.Game.Player;

/// <summary>A companion, a companion's shadow or the pet: one picture that runs, rests and lunges.</summary>
public sealed class FriendFigure : Figure
{
    private const float Size = 0.85f;
    private const float ThrowSeconds = 0.3f;
    private const float ReleaseTime = 0.1f;

    private readonly Func<string?> picture;
    private readonly SpriteChange body;
    private readonly bool flies;

    /// <summary><paramref name="picture"/> gives null while the figure is not there.</summary>
    public FriendFigure(Func<string?> picture, bool flies, bool hasShadow, Tag tag = Tag.None)
        : base(tag)
    {
        (this.picture, this.flies) = (picture, flies);
        body = Add(new SpriteChange(null, Gait.Stand, hasShadow && !flies ? 0.45f : 0) { Scale = new Vector2(Size) });
        Animator = Add(new Animator(
            new Clip(Idle, 1) { Loops = true, Pose = _ => Move(Gait.Stand, 1.2f, 0) },
            new Clip(Run, 1) { Loops = true, Pose = _ => Move(Gait.Walk, 0.55f / Animator!.Speed, -4) },
            new Clip(Throw, ThrowSeconds) { Next = Idle, Pose = t => Move(Gait.Stand, 1.2f, 18 * MathF.Sin(t * MathF.Tau)) }
                .At(ReleaseTime, () => Released?.Invoke())));
    }

    /// <summary>The moment of a throw at which something leaves the figure's hand.</summary>
    public event Action? Released;

    public override Animator Animator { get; }

    /// <summary>Gives the figure its chosen look; false if it should not be there at all.</summary>
    public bool Dress() => (body.Picture = picture()) is not null;

    private void Move(Gait gait, float period, float lean) => (body.Gait, body.Period, body.Lean) = flies ? (Gait.Fly, 1.1f, lean) : (gait, period, lean);
}
