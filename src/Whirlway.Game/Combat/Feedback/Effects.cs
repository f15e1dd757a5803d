using System.Globalization;

namespace Whirlway.Game.Combat.Feedback;

/// <summary>
/// A scene's floating texts and particles. Every text asked for shows, each for its whole life; particles are only for the eye, so
/// past a point of crowding new ones are left out.
/// </summary>
public sealed class Effects : Node
{
    private const int MostParticles = 120;
    private const int BurstSize = 10;
    private const float BurstSpread = 0.3f;
    private const float GoldenTurn = 0.618034f;
    private const float SpawnSpread = 0.3f;
    private const float DriftSpeed = 0.7f;

    /// <summary>What a text keeps from the sides of its lane, in world units.</summary>
    private const float LaneMargin = 0.15f;

    /// <summary>The places a text tries in turn, in steps of its height up from its own, the nearest first.</summary>
    private static ReadOnlySpan<int> Stacking => [0, 1, -1, 2, -2];

    private readonly GameSession game;
    private readonly float textSeconds;
    private readonly Pool texts;
    private readonly Pool particles;

    /// <summary>The board's own sparks, which lie over the board as the fight's lie under the world's labels.</summary>
    private readonly Pool boardParticles;

    private readonly Template<FloatingText> textTemplate;
    private readonly Template<ParticleNode> particleTemplate;
    private readonly Template<ParticleNode> boardTemplate;
    private float scatter;

    public Effects(GameSession game, float textSeconds)
    {
        (this.game, this.textSeconds) = (game, textSeconds);
        particles = Add(new Pool { Order = DrawOrder.Particles });
        texts = Add(new Pool { Order = DrawOrder.Texts });
        boardParticles = Add(new Pool { Order = DrawOrder.BoardEffects });
        textTemplate = new Template<FloatingText>(() => new FloatingText(texts));
        particleTemplate = new Template<ParticleNode>(() => new ParticleNode(particles));
        boardTemplate = new Template<ParticleNode>(() => new ParticleNode(boardParticles));
    }

    /// <summary>The floating texts now showing.</summary>
    public IEnumerable<string> Texts => texts.Spawned().Cast<FloatingText>().Select(text => text.Text);

    /// <summary>The stretch across the screen, in interface units, that floating texts stay within all their lives.</summary>
    public Func<(float Left, float Right)> TextLane { get; set; } = () => (0, Screen.Width);

    /// <summary>The line, in interface units down from the top, that floating texts stay below all their lives.</summary>
    public Func<float> TextCeiling { get; set; } = () => 0;

    /// <summary>The line, in interface units down from the top, that a floating text stepping down out of another's way keeps above.</summary>
    public Func<float> TextFloor { get; set; } = () => float.MaxValue;

    /// <summary>How much a camera that shows more of the world enlarges the texts, so that they keep their size on the screen.</summary>
    private float Lift => ReadableInWorld.Lift(texts);

    private bool TakesTexts => game.Data.fontMode;

    /// <summary>The "miss" of a blocked touch, or of a hit shrugged off: the critical style, with its line break.</summary>
    public void MissCreate(Vector2 at) => UICreate(TextKind.Critical, at, game.Text["FloatMiss"] + "\n");

    public void UICreate(TextKind kind, Vector2 at, string text)
    {
        Trace?.Note("text", $"\"{text.ReplaceLineEndings("\\n")}\" at {TraceText.Figure(at)} size {kind.Style.Size}");
        if (TakesTexts)
        {
            var side = Scatter() - 0.5f;
            var seconds = kind.OwnSeconds ?? textSeconds;
            var size = SizeOf(text, kind.Style);
            var fit = FitInWindow(size.X, seconds);
            var from = InWindow(at, size.X * fit);
            var flight = FreeFlight(from, side, seconds, size * fit);
            var floating = texts.Spawn(textTemplate, from);
            (floating.Style, floating.Text, floating.OwnLifetime) = (kind.Style, text, kind.OwnSeconds is not null);
            floating.Flight = flight with { Fit = fit };
        }
    }

    /// <summary>A number after a heading; it is not even formatted when it would not be shown.</summary>
    public void UICreate(TextKind kind, Vector2 at, string heading, long number)
    {
        if (TakesTexts || Trace is not null)
        {
            UICreate(kind, at, string.Create(CultureInfo.InvariantCulture, $"{heading}{number:N0}"));
        }
    }

    /// <summary>Takes the floating texts away; those that keep a lifetime of their own stay if <paramref name="sparingOwnLifetimes"/>.</summary>
    public void ClearTexts(bool sparingOwnLifetimes = false)
    {
        foreach (var text in texts.Spawned().Cast<FloatingText>().Where(text => !(sparingOwnLifetimes && text.OwnLifetime)))
        {
            texts.Despawn(text);
        }
    }

    public void objCreate(Vector2 at, Particle particle) => Spawn(false, at, particle, 0);

    public void objCreateRotate(Vector2 at, Particle particle) => Spawn(false, at, particle, Scatter() * 360);

    public void objThrowCreate(Vector2 at, Particle particle) => Spawn(false, at + new Vector2(0, (Scatter() - 0.5f) * 0.1f), particle, 0);

    /// <summary>A spark of the board itself (a merge, the magnet, the trash), over the boomerangs that lie there.</summary>
    public void OnBoard(Vector2 at, Particle particle, bool turned = true) => Spawn(true, at, particle, turned ? Scatter() * 360 : 0);

    /// <summary>A second of explosions that follow a node.</summary>
    public void objCreateRotateMulty(Node around) => this.Start(Burst(around));

    public void HitSparks(Vector2 at)
    {
        objCreateRotate(at, Scatter() < 0.5f ? Particle.MonsterHit : Particle.MonsterHit2);
        objCreateRotate(at, Particle.MonsterHit3);
    }

    public void NinjaSparks(Vector2 at)
    {
        objCreateRotate(at, Particle.MonsterHit);
        objCreateRotate(at, Particle.MonsterHit2);
        objCreateRotate(at, Particle.MonsterHit3);
    }

    /// <summary>The fanfare of a clear, half a second from now.</summary>
    public void ClearParticleFunction() => this.After(0.5f, game.Audio.ClearSoundPlay);

    /// <summary>
    /// How a text that pops up at a point goes: as it pops it steps a little to the side, inside the lane, so that texts of one spot
    /// fan out, and up or down by its height where it would otherwise stand on a text that shows, at any moment of their lives. Where
    /// there is no such place near, it shows at its own place all the same.
    /// </summary>
    private TextFlight FreeFlight(Vector2 at, float side, float seconds, Vector2 size)
    {
        var own = default(TextFlight);
        // A little more than its height, so that a text that steps over another clears it.
        const float StackStep = 1.15f;
        var drift = side * DriftSpeed;
        var floor = Loop.Scene.Camera.ToWorld(new Vector2(0, TextFloor())).Y;
        foreach (var steps in Stacking)
        {
            var wanted = at + new Vector2(side * SpawnSpread, steps * size.Y * StackStep);
            var settled = KeptUnderTheCeiling(KeptInLane(wanted, drift * seconds, size.X), seconds, size.Y);
            var flight = new TextFlight(at, settled - at, drift, seconds, size);
            own = steps == 0 ? flight : own;
            if ((steps >= 0 || settled.Y - (size.Y / 2) >= floor) && !StandsOnAnother(flight))
            {
                return flight;
            }
        }

        return own;
    }

    private bool StandsOnAnother(TextFlight flight)
    {
        // Indexed, as this runs at every hit: a loop over the list as a sequence would make garbage each time.
        var shown = texts.Children;
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i] is FloatingText { Active: true } text && flight.Meets(text.Flight, text.Age))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The box of a text once it has settled to its own size, in world units.</summary>
    private Vector2 SizeOf(string text, TextStyle style)
    {
        // Digits of the outlined face are about this wide, and the commas of long numbers barely narrower.
        const float LetterWidth = 0.62f, LineHeight = 1.25f;
        var lineBreak = text.IndexOf('\n');
        var letters = Math.Max(lineBreak, text.Length - lineBreak - 1);
        var lines = text.AsSpan().Count('\n') + 1;
        return new Vector2(letters * LetterWidth, lines * LineHeight) * style.Size * Lift / Screen.UnitsPerWorldUnit;
    }

    /// <summary>Moves a point sideways so that a text that wide is inside the lane, and still is where its drift ends.</summary>
    private Vector2 KeptInLane(Vector2 at, float travel, float width)
    {
        var half = (width * TextFlight.PopScale / 2) + LaneMargin;
        var camera = Loop.Scene.Camera;
        var (left, right) = TextLane();
        var lowest = camera.ToWorld(new Vector2(left, 0)).X + half - Math.Min(0, travel);
        var highest = camera.ToWorld(new Vector2(right, 0)).X - half - Math.Max(0, travel);
        return at with { X = lowest <= highest ? Math.Clamp(at.X, lowest, highest) : (lowest + highest) / 2 };
    }

    /// <summary>Moves a point sideways so that a text that wide pops up there whole in the window, as at a hit by its edge.</summary>
    private Vector2 InWindow(Vector2 at, float width)
    {
        var camera = Loop.Scene.Camera;
        var half = width * TextFlight.PopScale / 2;
        var (lowest, highest) = (camera.ToWorld(Vector2.Zero).X + half, camera.ToWorld(new Vector2(Screen.Width, 0)).X - half);
        return at with { X = lowest <= highest ? Math.Clamp(at.X, lowest, highest) : (lowest + highest) / 2 };
    }

    /// <summary>
    /// The share of its size at which a text that wide fits in the window however it drifts, as a critical hit of twenty digits
    /// would not: it is drawn smaller, rather than off the edges. One that fits in the window but not in its lane stands in the
    /// lane's middle, over the side buttons, as it did.
    /// </summary>
    private float FitInWindow(float width, float seconds)
    {
        var camera = Loop.Scene.Camera;
        var room = camera.ToWorld(new Vector2(Screen.Width, 0)).X - camera.ToWorld(Vector2.Zero).X - (2 * LaneMargin)
            - (DriftSpeed / 2 * seconds);
        var needed = width * TextFlight.PopScale;
        return needed > room && room > 0 ? room / needed : 1;
    }

    /// <summary>Moves a point down so that a text that high there, as it pops up and all the way it rises, stays below the ceiling.</summary>
    private Vector2 KeptUnderTheCeiling(Vector2 at, float seconds, float height)
    {
        var ceiling = Loop.Scene.Camera.ToWorld(new Vector2(0, TextCeiling())).Y;
        return at with { Y = Math.Min(at.Y, ceiling - TextFlight.Rise(seconds) - (height * TextFlight.PopScale / 2)) };
    }

    private void Spawn(bool onBoard, Vector2 at, Particle particle, float turn)
    {
        if (particles.Count + boardParticles.Count < MostParticles)
        {
            var node = onBoard ? boardParticles.Spawn(boardTemplate, at) : particles.Spawn(particleTemplate, at);
            (node.Particle, node.Turn) = (particle, turn);
        }
    }

    /// <summary>Evenly spread numbers from 0 to 1. Looks take nothing from the dice, so turning them off changes no outcome.</summary>
    private float Scatter() => scatter = (scatter + GoldenTurn) % 1;

    private IEnumerator<Wait> Burst(Node around)
    {
        for (var i = 0; i < BurstSize; i++)
        {
            game.Audio.AttackSoundPlay();
            var offset = new Vector2(Scatter() - 0.5f, (i * 7 % BurstSize) / (float)BurstSize - 0.5f) * 2 * BurstSpread;
            objCreateRotate(around.WorldPosition + offset, Particle.MergeEffect2);
            yield return 0.1f;
        }
    }
}
