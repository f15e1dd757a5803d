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
    private const float TextSpread = 0.3f;
    private const float TextDrift = 0.7f;

    private readonly GameSession game;
    private readonly Pool texts;
    private readonly Pool particles;
    private readonly Template<FloatingText> textTemplate;
    private readonly Template<ParticleNode> particleTemplate;
    private readonly float textSeconds;
    private float scatter;

    public Effects(GameSession game, float textSeconds)
    {
        (this.game, this.textSeconds) = (game, textSeconds);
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
            var start = at + kind.Lane + new Vector2(side * TextSpread, 0);
            var floating = texts.Spawn(textTemplate, KeptInSight(start, text, kind.Style, side * TextDrift * textSeconds));
            (floating.Style, floating.Text, floating.Drift) = (kind.Style, text, side * TextDrift);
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

    /// <summary>Moves a text in from the sides so that it stays whole in sight from where it starts to where it drifts to.</summary>
    private Vector2 KeptInSight(Vector2 at, string text, TextStyle style, float travel)
    {
        // Digits of the outlined face are about this wide, and the commas of long numbers barely narrower.
        const float LetterWidth = 0.62f, Margin = 0.15f;
        var lineBreak = text.IndexOf('\n');
        var half = Math.Max(lineBreak, text.Length - lineBreak - 1) * style.Size * LetterWidth / Screen.UnitsPerWorldUnit / 2 + Margin;
        var camera = Loop.Scene.Camera;
        var room = Math.Max(0, camera.Size * Screen.Width / Loop.ScreenHeight - half);
        var (lowest, highest) = (camera.X - room - Math.Min(travel, 0), camera.X + room - Math.Max(travel, 0));
        return at with { X = lowest > highest ? camera.X : Math.Clamp(at.X, lowest, highest) };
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
