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

    private readonly GameSession game;
    private readonly Pool texts;
    private readonly Pool particles;
    private readonly Template<FloatingText> textTemplate;
    private readonly Template<ParticleNode> particleTemplate;
    private float scatter;

    public Effects(GameSession game, float textSeconds)
    {
        this.game = game;
        particles = Add(new Pool { Order = DrawOrder.Particles });
        texts = Add(new Pool { Order = DrawOrder.Texts });
        textTemplate = new Template<FloatingText>(() => new FloatingText(texts, textSeconds));
        particleTemplate = new Template<ParticleNode>(() => new ParticleNode(particles));
    }

    /// <summary>The floating texts now showing.</summary>
    public IEnumerable<string> Texts => texts.Spawned().Cast<FloatingText>().Select(text => text.Text);

    private bool TakesTexts => game.Data.fontMode && texts.Count < MostTexts;

    public void UICreate(TextKind kind, Vector2 at, string text)
    {
        if (TakesTexts)
        {
            var side = Scatter() - 0.5f;
            var floating = texts.Spawn(textTemplate, KeptInSight(at + kind.Lane, text, kind.Style) + new Vector2(side * 0.3f, 0));
            (floating.Style, floating.Text, floating.Drift) = (kind.Style, text, side * 0.7f);
        }
    }

    /// <summary>A number after a heading; it is not even formatted when it would not be shown.</summary>
    public void UICreate(TextKind kind, Vector2 at, string heading, long number)
    {
        if (TakesTexts)
        {
            UICreate(kind, at, string.Create(CultureInfo.InvariantCulture, $"{heading}{number:N0}"));
        }
    }

    public void ClearTexts() => texts.DespawnAll();

    public void objCreate(Vector2 at, Particle particle) => Spawn(at, particle, 0);

    public void objCreateRotate(Vector2 at, Particle particle) => Spawn(at, particle, Scatter() * 360);

    public void objThrowCreate(Vector2 at, Particle particle) => Spawn(at + new Vector2(0, (Scatter() - 0.5f) * 0.1f), particle, 0);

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

    private Vector2 KeptInSight(Vector2 at, string text, TextStyle style)
    {
        const float LetterWidth = 0.53f, Margin = 0.2f;
        var lineBreak = text.IndexOf('\n');
        var half = Math.Max(lineBreak, text.Length - lineBreak - 1) * style.Size * LetterWidth / Screen.UnitsPerWorldUnit / 2 + Margin;
        var camera = Loop.Scene.Camera;
        var room = Math.Max(0, camera.Size * Screen.Width / Loop.ScreenHeight - half);
        return at with { X = Math.Clamp(at.X, camera.X - room, camera.X + room) };
    }

    private void Spawn(Vector2 at, Particle particle, float turn)
    {
        if (particles.Count < MostParticles)
        {
            var node = particles.Spawn(particleTemplate, at);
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
