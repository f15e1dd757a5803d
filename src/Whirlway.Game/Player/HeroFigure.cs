/*
 * Draws the hero as a stack of sprites, from the shadow on the ground up to the sleeve. The
 * running clip writes bob, lean, stride and arm through Pose, and Draw reads those four fields, so
 * clips hold only numbers while Draw settles layers and their order. The outfit comes from the
 * function given at construction and is checked against the last one drawn.
 */
namespace Whirlway.Game.Player;

/// <summary>
/// The hero, drawn in layers. He asks for his outfit whenever he is drawn, so a change of costume shows at once; an index that
/// names no item leaves him in the item he wore before.
/// </summary>
public sealed class HeroFigure : Figure
{
    private static readonly Vector2 BackHip = new Vector2(-12, 36) / Screen.UnitsPerWorldUnit;
    private static readonly Vector2 FrontHip = new Vector2(12, 36) / Screen.UnitsPerWorldUnit;
    private static readonly Vector2 Shoulder = new Vector2(4, 74) / Screen.UnitsPerWorldUnit;
    private static readonly Rgba FarSide = new(0.85f, 0.85f, 0.9f);

    private readonly Func<Outfit> outfit;
    private Outfit shown = Outfit.First;
    private float bob;
    private float lean;
    private float stride;
    private float arm;

    public HeroFigure(Func<Outfit> outfit)
    {
        this.outfit = outfit;
        // In the run the arm swings against the stride: a quarter through, the stride is 42 and
        // the arm -35; at three quarters they are -42 and 75.
        Animator = Add(new Animator(
            new Clip(Idle, 1.4f) { Loops = true, Pose = t => Pose(0.012f * Wave(t), 0, 6, 25 + 5 * Wave(t)) },
            new Clip(Run, 0.6f) { Loops = true, Pose = t => Pose(0.06f * Math.Abs(Wave(t)), -5, 42 * Wave(t), 20 - 55 * Wave(t)) },
            new Clip(Throw, 0.22f) { Next = Idle, Pose = t => Pose(0, -9 * Wave(t / 2), 16, float.Lerp(215, 45, Ease.OutQuad.At(t))) }));
    }

    public override Animator Animator { get; }

    public bool HasShadow { get; set; } = true;

    protected override void Draw(Painter painter)
    {
        // Works item by item: a cap index out of range keeps the old cap while new shoes still
        // show. The clothes index also picks the sleeve, so Sleeves needs an entry for every one
        // of Clothes.
        var worn = shown = outfit().Or(shown);
        var lift = new Vector2(0, bob);
        if (HasShadow)
        {
            painter.Sprite("ui/shadow", Vector2.Zero, scale: 0.85f);
        }

        if (worn.Aurora >= 0)
        {
            painter.Sprite(Pictures.Auroras[worn.Aurora], Vector2.Zero, scale: 1 + 0.03f * Wave((float)(Loop.Seconds % 2) / 2));
        }

        painter.Sprite(Pictures.Shoes[worn.Shoes], BackHip + lift, -stride, colour: FarSide);
        painter.Sprite(Pictures.Shoes[worn.Shoes], FrontHip + lift, stride);
        painter.Sprite(Pictures.Clothes[worn.Clothes], lift, lean);
        painter.Sprite("hero/head", lift, lean);
        painter.Sprite(Pictures.Faces[worn.Face], lift, lean);
        painter.Sprite(Pictures.Caps[worn.Cap], lift, lean);
        // The sleeve turns by the arm's angle, not the lean, so its shoulder is moved by hand:
        // height times the lean in radians approximates the body's turn about the feet.
        painter.Sprite(Pictures.Sleeves[worn.Clothes], Shoulder + lift - new Vector2(Shoulder.Y * float.DegreesToRadians(lean), 0), arm);
    }

    private static float Wave(float turn) => MathF.Sin(turn * MathF.Tau);

    private void Pose(float height, float leanDegrees, float strideDegrees, float armDegrees) =>
        (bob, lean, stride, arm) = (height, leanDegrees, strideDegrees, armDegrees);
}
