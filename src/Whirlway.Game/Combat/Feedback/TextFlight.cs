namespace Whirlway.Game.Combat.Feedback;

/// <summary>
/// The way a floating text goes in its life, measured by its age, from 0 as it pops up to 1 as it goes: it pops up large at its
/// point and steps aside as it settles to its own size, rises ever slower with a little sideways drift, and fades out at the end.
/// </summary>
/// <param name="From">Where it pops up, in world units.</param>
/// <param name="Step">How far it moves, besides its rise and drift, while it pops up.</param>
/// <param name="Drift">Sideways speed, in world units a second, so that texts from one spot fan out.</param>
/// <param name="Seconds">How long it lasts from the moment it pops up.</param>
/// <param name="Size">Its box once it has settled to its own size, in world units.</param>
public readonly record struct TextFlight(Vector2 From, Vector2 Step, float Drift, float Seconds, Vector2 Size)
{
    /// <summary>How large a text is when it pops up, before it settles to its own size.</summary>
    public const float PopScale = 1.3f;

    private const float RiseSpeed = 1.3f;
    private const float PopShare = 0.12f;
    private const float FadeShare = 0.3f;

    /// <summary>A text faded this far is faint enough for another to be read over it.</summary>
    private const float Faint = 0.3f;

    /// <summary>What two texts keep between their boxes, in world units, for their outlines and to be told apart.</summary>
    private const float Gap = 0.03f;

    /// <summary>How many moments of the life they share two texts are compared at: enough to catch a text as it steps over another.</summary>
    private const int Looks = 24;

    /// <summary>The share of its own size it is drawn at, less than all where it would not fit in the window; <see cref="Size"/> is already so.</summary>
    public float Fit { get; init; } = 1;

    /// <summary>How far a text rises in all its life of that many seconds, in world units, as its rise slows to a stop.</summary>
    public static float Rise(float seconds) => RiseSpeed * seconds / 2;

    /// <summary>Where its middle stands at that age.</summary>
    public Vector2 At(float age) => From + Step * Math.Min(1, age / PopShare) + new Vector2(Drift * Seconds * age, Rise(Seconds) * age * (2 - age));

    public float ScaleAt(float age) => age < PopShare ? PopScale - (PopScale - 1) * age / PopShare : 1;

    public float AlphaAt(float age) => Math.Clamp((1 - age) / FadeShare, 0, 1);

    /// <summary>
    /// Whether this text, popping up now, would at any moment stand on <paramref name="other"/>, now that old, once both have
    /// popped up and while that one has not yet faded enough to be read through. Texts of one spot pop up over one another as they
    /// fan out, for a blink.
    /// </summary>
    public bool Meets(TextFlight other, float otherAge)
    {
        var from = Math.Max(PopShare * Seconds, Math.Max(0, PopShare - otherAge) * other.Seconds);
        var until = Math.Min(Seconds, other.Seconds * (1 - (FadeShare * Faint) - otherAge));
        for (var look = 0; from < until && look <= Looks; look++)
        {
            var seconds = from + ((until - from) * look / Looks);
            var (age, theirs) = (seconds / Seconds, otherAge + (seconds / other.Seconds));
            var apart = Vector2.Abs(At(age) - other.At(theirs));
            var reach = ((Size * ScaleAt(age)) + (other.Size * other.ScaleAt(theirs))) / 2 + new Vector2(Gap);
            if (apart.X < reach.X && apart.Y < reach.Y)
            {
                return true;
            }
        }

        return false;
    }
}
