using System.Globalization;

namespace Whirlway.Game.Combat.Feedback;

/// <summary>A scene's floating texts and particles. They are only for the eye, so past a point of crowding new ones are left out.</summary>
public sealed class Effects : Node
{
    private const int MostTexts = 40;
    private const int MostParticles = 120;
    private const int BurstSize = 10;
    private const float BurstSpread = 0.3f;
    private const float GoldenTurn = 0.618034f;
    private const float SpawnSpread = 0.3f;
    private const float DriftSpeed = 0.7f;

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

    /// <summary>How much a camera that shows more of the world enlarges the texts, so that they keep their size on the screen.</summary>
    private float Lift => ReadableInWorld.Lift(texts);

    private bool TakesTexts => game.Data.fontMode && texts.Count < MostTexts;

    /// <summary>The "miss" of a blocked touch, or of a hit shrugged off: the critical style, with its line break.</summary>
    public void MissCreate(Vector2 at) => UICreate(TextKind.Critical, at, game.Text["FloatMiss"] + "\n");

    public void UICreate(TextKind kind, Vector2 at, string text)
    {
        Trace?.Note("text", $"\"{text.ReplaceLineEndings("\\n")}\" at {TraceText.Figure(at)} size {kind.Style.Size}");
        if (TakesTexts)
        {
            // A text pops up where it is told; as it pops it steps a little to the side, inside the lane, so that texts of one spot fan out.
            var side = Scatter() - 0.5f;
            var drift = side * DriftSpeed;
            var seconds = kind.OwnSeconds ?? textSeconds;
            var settled = KeptUnderTheCeiling(KeptInLane(at + new Vector2(side * SpawnSpread, 0), drift * seconds, text, kind.Style), seconds, text, kind.Style);
            var floating = texts.Spawn(textTemplate, at);
            (floating.Style, floating.Text, floating.Drift, floating.Step) = (kind.Style, text, drift, settled - at);
            (floating.Seconds, floating.OwnLifetime) = (seconds, kind.OwnSeconds is not null);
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

    /// <summary>Moves a point sideways so that a text there is inside the lane, and still is where its drift ends.</summary>
    private Vector2 KeptInLane(Vector2 at, float travel, string text, TextStyle style)
    {
        // Digits of the outlined face are about this wide, and the commas of long numbers barely narrower.
        const float LetterWidth = 0.62f, Margin = 0.15f;
        var lineBreak = text.IndexOf('\n');
        var half = Math.Max(lineBreak, text.Length - lineBreak - 1) * style.Size * LetterWidth * FloatingText.PopScale * Lift / Screen.UnitsPerWorldUnit / 2 + Margin;
        var camera = Loop.Scene.Camera;
        var (left, right) = TextLane();
        var lowest = camera.ToWorld(new Vector2(left, 0)).X + half - Math.Min(0, travel);
        var highest = camera.ToWorld(new Vector2(right, 0)).X - half - Math.Max(0, travel);
        return at with { X = lowest <= highest ? Math.Clamp(at.X, lowest, highest) : (lowest + highest) / 2 };
    }

    /// <summary>Moves a point down so that a text there, as it pops up and all the way it rises, stays below the ceiling.</summary>
    private Vector2 KeptUnderTheCeiling(Vector2 at, float seconds, string text, TextStyle style)
    {
        const float LineHeight = 1.25f;
        var lines = text.Count(letter => letter == '\n') + 1;
        var halfHeight = lines * style.Size * LineHeight * FloatingText.PopScale * Lift / Screen.UnitsPerWorldUnit / 2;
        var ceiling = Loop.Scene.Camera.ToWorld(new Vector2(0, TextCeiling())).Y;
        return at with { Y = Math.Min(at.Y, ceiling - FloatingText.Rise(seconds) - halfHeight) };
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
