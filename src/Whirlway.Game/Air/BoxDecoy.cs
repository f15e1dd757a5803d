using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Air;

/// <summary>One of the trick rabbit's three false boxes: it takes weapons but only ever answers "miss", and never shoots.</summary>
public sealed class BoxDecoy : Actor
{
    private const float Width = 1;
    private const float Height = 0.75f;

    private readonly AirStageManager scene;
    private readonly Sprite picture;

    public BoxDecoy(AirStageManager scene)
        : base(Tag.Target)
    {
        this.scene = scene;
        Order = DrawOrder.Enemies;
        Collider = Collider.Box(Layers.Hostile, Width, Height, new Vector2(0, -0.5f));
        picture = Add(new Sprite());
    }

    public string? Picture { get => picture.Picture; set => picture.Picture = value; }

    /// <summary>Only a weapon is answered: the wall it slides in past and the player flying into it are not.</summary>
    protected override void OnContact(Collider other)
    {
        if (other.Node is IWeapon { Weapon: not null })
        {
            scene.Effects.MissCreate(Position + new Vector2(0, 0.2f));
        }
    }
}
