using Whirlway.Game.Combat;

namespace Whirlway.Game.Air;

/// <summary>A coconut tied to a rope. It ends the battle of whoever flies into it, unless a shield takes it, and stops a weapon.</summary>
public sealed class Coconut : Actor, IAirHazard
{
    private const float Radius = 0.27f;

    private static readonly string[] Looks = ["air-shots/coconut", "air-shots/coconut-green"];

    private readonly Rope rope;

    public Coconut(Rope rope, int slot, int variant)
        : base(Tag.Coconut)
    {
        (this.rope, Slot, Variant) = (rope, slot, variant);
        Collider = Collider.Circle(Layers.Hostile, Radius);
        Add(new Sprite(Looks[variant]));
    }

    /// <summary>Its place on the rope, 0 the lowest.</summary>
    public int Slot { get; }

    /// <summary>Which of the two kinds it is.</summary>
    public int Variant { get; }

    public override string TraceName => rope.TraceName;

    public AirHurt Hurt => AirHurt.Lethal;
}
