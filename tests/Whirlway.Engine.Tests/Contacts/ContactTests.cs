/*
 * Checks which colliders touch, who is told, and how often. Add puts named probes into the world,
 * at the origin unless moved; Run lets time pass, and each probe told of a touch writes its name
 * to the shared Log. Some checks ask Loop.Contacts directly instead, with no time run.
 */
namespace Whirlway.Engine.Tests.Contacts;

public class ContactTests : Stage
{
    private static readonly Layer Shots = new(0);
    /// <summary>
    /// Only this layer names Shots, yet both sides of a touch are told; Aloof names no layer and is
    /// named by none.
    /// </summary>
    private static readonly Layer Targets = new(1, Shots);
    private static readonly Layer Aloof = new(2);

    [Fact]
    public void ATouchIsToldOnceAndAgainWheneverAColliderIsSwitchedOnOverIt()
    {
        var shot = Add("shot", Collider.Circle(Shots, 0.2f));
        Add("target", Collider.Box(Targets, 1, 1));
        Add("aloof", Collider.Box(Aloof, 1, 1));
        Run(1);
        shot.Collider!.Enabled = false;
        shot.Collider.Enabled = true;
        Run(1);
        shot.Restart();
        Run(1);
        // Three touches with two sides told each: at the start, after the collider is switched off
        // and on, and after Restart.
        Assert.Equal(6, Log.Count);
        Assert.DoesNotContain("aloof touched", Log);
    }

    [Fact]
    public void BothSidesAreToldEvenIfTheFirstRemovesItself()
    {
        var shot = Add("shot", Collider.Circle(Shots, 0.2f));
        shot.Touched = _ => shot.Active = false;
        Add("near", Collider.Box(Targets, 1, 1));
        Add("far", Collider.Box(Targets, 1, 1));
        Run(0.02);
        // The shot is inactive after the first pair, but the touch with "far", found at the same
        // moment, is still told to both.
        Assert.Equal(["shot touched", "near touched", "shot touched", "far touched"], Log);
    }

    [Fact]
    public void AFastTweenedShotDoesNotTunnel()
    {
        var shot = Add("shot", Collider.Circle(Shots, 0.05f, swept: true));
        Add("target", Collider.Box(Targets, 0.1f, 1)).X = 4.3f;
        // At 50 units a second the shot crosses a whole unit in 0.02 s, while the target is only
        // 0.1 wide.
        shot.MoveXTo(10, 0.2f).Linear();
        Run(0.3);
        Assert.Equal(["shot touched", "target touched"], Log);
    }

    /// <summary>A swept shot that is put somewhere else, rather than moved there, touches nothing on the way between.</summary>
    [Fact]
    public void AJumpedShotSweepsNoWay()
    {
        var shot = Add("shot", Collider.Circle(Shots, 0.05f, swept: true));
        Add("target", Collider.Box(Targets, 0.1f, 1)).X = 4.3f;
        Run(0.02);
        shot.X = 10;
        shot.Collider!.Jumped();
        Run(0.02);
        Assert.Empty(Log);
    }

    [Fact]
    public void BoxesTurnAndScaleWithTheirNode()
    {
        var beam = Add("beam", Collider.Box(Targets, 2, 0.1f));
        (beam.Rotation, beam.Scale) = (45, new Vector2(2));
        // Scaled, the beam is 4 by 0.2 along the diagonal. This point lies 1.84 from its middle,
        // within the half length of 2; (1, -1) lies 1.41 off its line, beyond the radius of 0.5.
        Assert.Single(Loop.Contacts.Query(new Vector2(1.3f, 1.3f)));
        Assert.Empty(Loop.Contacts.Query(new Vector2(1, -1), 0.5f));
        Assert.Empty(Loop.Contacts.Query(Vector2.Zero, 1, Shots));

        var crate = Add("crate", Collider.Box(Shots, 0.5f, 0.5f));
        // The crate's nearest corner, (0.75, 0.25), is 0.35 from the beam's line, which is 0.1 to
        // each side; an unturned box around the beam would touch it. Raised to 0.6, the crate lies
        // across the line.
        crate.Position = new Vector2(1, 0);
        Run(0.02);
        Assert.Empty(Log);
        crate.Y = 0.6f;
        Run(0.02);
        Assert.Equal(2, Log.Count);
    }

    private Probe Add(string name, Collider collider) => World.Add(new Probe(name, Log) { Collider = collider });
}
