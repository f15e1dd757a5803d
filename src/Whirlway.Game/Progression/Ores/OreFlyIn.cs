namespace Whirlway.Game.Progression.Ores;

/// <summary>Ore that hops along the ground and flies to its place in a grid. It is only for the eye: the caller pays first.</summary>
public sealed class OreFlyIn : Widget
{
    private const float IconSize = 56;
    private const float SpawnGap = 0.05f;
    private const float HopSeconds = 1;
    private const float SoundAfter = 0.75f;
    private const float FlightSeconds = 0.5f;

    // The pickups end their flight a little below what they fly to, in world units.
    private const float SlotDrop = 0.2f;
    private const float OpenerDrop = 0.1f;

    private readonly SessionScene scene;
    private readonly OreGrid grid;
    private readonly float landingY;
    private readonly Pool goldSp;
    private readonly Template<Image> pickup = new(() => new Image(new Box(0, 0, IconSize, IconSize)));

    /// <summary>Belongs on the scene's top layer. <paramref name="landingY"/> is the height in the world at which the hops end.</summary>
    public OreFlyIn(SessionScene scene, OreGrid grid, float landingY)
        : base(Screen.Area)
    {
        (this.scene, this.grid, this.landingY) = (scene, grid, landingY);
        goldSp = Add(new Pool());
    }

    /// <summary>What the ore shrinks into while the grid is hidden.</summary>
    public Widget? Opener { get; init; }

    /// <summary>
    /// Shows <paramref name="pieces"/> pickups, one after another, from a point of the world. The caller has paid them; the grid
    /// counts them once the last one lands.
    /// </summary>
    public void OreCreateCoroutine(int kind, Vector2 from, int pieces) => OreCreateCoroutine(kind, () => from, pieces, 0);

    /// <summary>The same, <paramref name="delay"/> seconds from now, from where <paramref name="from"/> is then.</summary>
    public void OreCreateCoroutine(int kind, Func<Vector2> from, int pieces, float delay)
    {
        grid.Hold(kind, pieces);
        this.Start(Spill(kind, from, pieces, delay));
    }

    /// <summary>Sends one piece straight from a widget to its place.</summary>
    public void Send(int kind, Widget from)
    {
        var icon = goldSp.Spawn(pickup, Corner(from.ScreenCentre));
        icon.Picture = OreKinds.Icons[kind];
        icon.MoveTo(Corner(grid.IconOf(kind).ScreenCentre + new Vector2(0, SlotDrop * Screen.UnitsPerWorldUnit)), FlightSeconds);
        goldSp.Despawn(icon, FlightSeconds);
    }

    private IEnumerator<Wait> Spill(int kind, Func<Vector2> source, int pieces, float delay)
    {
        if (delay > 0)
        {
            yield return delay;
        }

        for (var i = 1; i <= pieces; i++)
        {
            var from = source();
            var icon = goldSp.Spawn(pickup, Corner(scene.Camera.ToInterface(from)));
            icon.Picture = OreKinds.Icons[kind];
            var landing = scene.Camera.ToInterface(new Vector2(from.X + scene.Dice.Between(-0.8f, 0.8f), landingY));
            icon.JumpTo(Corner(landing), -scene.Dice.Between(0.1f, 0.4f) * Screen.UnitsPerWorldUnit, 2, HopSeconds);
            icon.Start(OreMove(icon, kind, isLast: i == pieces));
            yield return SpawnGap;
        }
    }

    private IEnumerator<Wait> OreMove(Image icon, int kind, bool isLast)
    {
        yield return SoundAfter;
        if (isLast)
        {
            scene.Audio.CoinSoundPlay();
        }

        yield return HopSeconds - SoundAfter;
        var slot = grid.IconOf(kind);
        var goal = grid.ActiveInTree ? slot : Opener ?? slot;
        var below = goal == slot ? SlotDrop : OpenerDrop;
        icon.MoveTo(Corner(goal.ScreenCentre + new Vector2(0, below * Screen.UnitsPerWorldUnit)), FlightSeconds);
        if (goal != slot)
        {
            icon.ScaleTo(0, 2 * FlightSeconds);
        }

        yield return FlightSeconds;
        if (isLast)
        {
            grid.OreTextUpdate();
            slot.Pulse(1.5f);
        }

        goldSp.Despawn(icon);
    }

    private static Vector2 Corner(Vector2 centre) => centre - new Vector2(IconSize / 2);
}
