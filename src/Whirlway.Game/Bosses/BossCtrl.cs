using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Player;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses;

/// <summary>
/// One body of a ground boss: it walks, takes hits, hurts by touch and falls. Its row gives the numbers and its scripts do the rest.
/// Its position is between its feet.
/// </summary>
public sealed class BossCtrl : BossTarget, IHostile, ITicking
{
    public const int FirstForm = 1;

    private const float FadeOutSeconds = 1;
    private const float ComeRoundX = 4;

    /// <summary>What can be hit reaches this far below the feet, so that boomerangs do not pass under a boss that bobs.</summary>
    private const float Reach = 0.3f;

    private readonly GameScene scene;
    private readonly BossScript[] scripts;
    private readonly Sprite shadow;
    private readonly bool walksWhenFallen;
    private (string Look, string? Name) pose;

    public BossCtrl(GameScene scene, BossFight fight, BossRow row, int form)
        : base(scene, row.Rules)
    {
        (this.scene, Fight, Row, Form) = (scene, fight, row, form);
        (Tag, Scale, Look, speed, Touch) = (row.Tag, new Vector2(row.Scale), row.Look, row.Speed, row.Touch);
        Collider = Collider.Box(Layers.Hostile, row.Size.X, row.Size.Y + Reach, new Vector2(0, (row.Size.Y - Reach) / 2));
        shadow = Add(new Sprite("ui/shadow") { Scale = new Vector2(row.Size.X * 1.6f, 1.3f), Order = DrawOrder.Shadows });
        Figure = Add(new SpriteChange(row.Look, row.Gait, shadowWidth: 0) { Period = 0.9f });
        Middle = Add(new Node { Position = new Vector2(0, BossRow.CentreHeight) });
        scripts = row.Scripts();
        walksWhenFallen = Array.Exists(scripts, script => script.AfterFall.HasFlag(AfterFall.Walks));
        TraceName = fight.Bodies.Count == 0 ? $"boss{row.Slot}" : $"boss{row.Slot}-{fight.Bodies.Count + 1}";
    }

    public BossFight Fight { get; }

    public override string TraceName { get; }

    public BossRow Row { get; }

    /// <summary>
    /// Which of the fight's bodies it is, the same in every fight: the first is 1, and the next form or the two halves of form n are
    /// 2n and 2n + 1, so that a slime's seven are 1 to 7.
    /// </summary>
    public int Form { get; }

    public IReadOnlyList<BossScript> Scripts => scripts;

    public SpriteChange Figure { get; }

    /// <summary>The middle of its picture, moving with the body: a burst around it follows a body that walks on.</summary>
    public Node Middle { get; }

    /// <summary>The idle picture from now on; it shows with the next <see cref="Pose"/>.</summary>
    public string Look { get; set; }

    public float speed { get; set; }

    public long damage => Row.Damage;

    public Touch? Touch { get => isDie ? null : field; set; }

    public override Vector2 Centre => WorldPosition + new Vector2(0, BossRow.CentreHeight * Scale.Y);

    internal GameScene MainScene => scene;

    /// <summary>A push or a knock-back stops every move of the body, a hop or a bob in the middle included.</summary>
    protected override Tweened PushStops => Tweened.Transform;

    protected override SpriteChange Body => Figure;

    /// <summary>A fallen body stands still, unless a script walks it on.</summary>
    private bool HeldByFall => isDie && !walksWhenFallen;

    /// <summary>A fallen body that stands still has its figure frozen too, unless its row says otherwise.</summary>
    private bool FrozenByFall => HeldByFall && Row.FallFreezesFigure;

    /// <summary>
    /// Shows the look's "attack" picture, or another of its poses; null for the idle one. A fall that freezes the figure holds it
    /// in the picture it fell in.
    /// </summary>
    public void Pose(string? name)
    {
        if (pose != (Look, name) && !FrozenByFall)
        {
            pose = (Look, name);
            Figure.Picture = name is null ? Look : $"{Look}-{name}";
            Trace?.Note(this, $"pose {Figure.Picture}");
        }
    }

    /// <summary>Fills the hit points, less the tenth that the bear's last evolution takes from every boss.</summary>
    public void Refill(Int128 full)
    {
        Revive(full, scene.Data.bearEvolution[5] ? full - full / 100 * 10 : full);
        ShowBar();
    }

    /// <summary>Puts its portrait, name and attack on the HUD, as its coming in does.</summary>
    public void ShowOnHud() => ShowOnHud(HudOnHit.PortraitAndAttack);

    public void ShowBar()
    {
        if (Row.FineBar)
        {
            scene.Hud.Monster.BigIntHit(hp, fullHp);
        }
        else
        {
            scene.Hud.Monster.Hit(hp, fullHp);
        }
    }

    /// <summary>Shows the "miss" of an effect that does not work on it, which may stand lower than its numbers.</summary>
    public void Miss()
    {
        if (Row.MissHeight is { } height)
        {
            scene.Effects.UICreate(TextKind.Damage, Centre + new Vector2(0, height), scene.Text["FloatMiss"]);
        }
        else
        {
            ShowMiss();
        }
    }

    /// <summary>Moves it up or down until the middle of its picture, where its height is told, stands at <paramref name="y"/>.</summary>
    public Tween MoveMiddleYTo(float y, float seconds) => this.MoveYTo(y - (BossRow.CentreHeight * Scale.Y), seconds);

    /// <summary>Slides it to the right, as a touch of the player does.</summary>
    public void PushBack(float distance) => Push(distance, PushBackSeconds);

    public void Tick()
    {
        if ((!stun || !Row.StunHoldsWalk) && !HeldByFall && !Figure.isSlimeStop && Array.TrueForAll(scripts, script => script.Walks))
        {
            X -= speed * Loop.TickSeconds;
        }

        // The shadow stays on the ground while the body is in the air.
        shadow.Y = Scale.Y > 0 ? (StageLayout.GroundY - Y) / Scale.Y : 0;
    }

    /// <summary>Takes the body out of the fight and stops the scripts that do not run on, but leaves its look alone.</summary>
    public void Withdraw()
    {
        if (isDie)
        {
            return;
        }

        Trace?.Note(this, "falls");
        isDie = true;
        Figure.stun = FrozenByFall;
        Collider!.Enabled = false;
        foreach (var script in scripts)
        {
            script.OnFall();
            var after = script.AfterFall;
            if (!after.HasFlag(AfterFall.RunsOn))
            {
                script.Active = false;
            }

            Trace?.Note(this, $"{script.GetType().Name} {(after.HasFlag(AfterFall.RunsOn) ? "runs on" : "stops")}{(after.HasFlag(AfterFall.Walks) ? " and walks" : string.Empty)}");
        }
    }

    /// <summary>The body falls. If it was the last, the fight is won.</summary>
    public void GameEnd(bool bursts = true)
    {
        Withdraw();
        Figure.Tint = Rgba.Black;
        this.KillTweens(Tweened.Alpha);
        this.FadeTo(0, FadeOutSeconds);
        if (bursts)
        {
            scene.Effects.objCreateRotateMulty(Middle);
        }

        if (Row.GoneAfterFall is { } seconds)
        {
            this.After(seconds, () => Active = false);
        }

        if (Fight.AllHaveFallen)
        {
            Fight.Win(this);
        }
    }

    internal void Begin()
    {
        Refill(Row.HitPoints);
        Trace?.Note(this, $"comes in at {TraceText.Figure(WorldPosition)}, {TraceState}");
        Alpha = Row.EntersClear ? 0 : 1;
        this.FadeTo(1, Row.FadeInSeconds);
        foreach (var script in scripts)
        {
            Add(script);
        }

        foreach (var script in scripts)
        {
            script.OnEnter();
        }
    }

    /// <summary>At the end of its fade, or with the fight.</summary>
    protected override void OnDisable() => Trace?.Note(this, "taken away");

    /// <summary>A fall is not asked about: it switches the collider off, and a weapon that touched in the same step still lands.</summary>
    protected override bool Accepts(in Hit hit, Vector2 at) =>
        Admits(hit, at, gatesFirst: true) && base.Accepts(hit, at) && Admits(hit, at, gatesFirst: false);

    private bool Admits(in Hit hit, Vector2 at, bool gatesFirst)
    {
        foreach (var script in scripts)
        {
            if (script.GatesFirst != gatesFirst)
            {
                continue;
            }

            var gate = script.Admit(hit, at);
            if (gate == Gate.Miss)
            {
                ShowMiss();
            }

            if (gate != Gate.Open)
            {
                return false;
            }
        }

        return true;
    }

    protected override void OnStruck(in Hit hit)
    {
        ShowOnHud(Row.HudOnHit);
        foreach (var script in scripts)
        {
            script.OnStruck(hit);
        }
    }

    protected override void TakeHit(in Hit hit, long damage)
    {
        base.TakeHit(hit, damage);
        foreach (var script in scripts)
        {
            script.OnHitTaken(hit);
        }
    }

    protected override void ShowHp() => ShowBar();

    protected override void OnEmptied(in Hit hit)
    {
        if (!Array.Exists(scripts, script => script.OnEmptied()))
        {
            GameEnd();
        }
    }

    protected override void ShowEffectMiss() => Miss();

    protected override void OnTouched(Tag tag)
    {
        if (tag == Tag.Player && Row.PushBack > 0)
        {
            PushBack(Row.PushBack);
        }
        else if (tag == Tag.DeleteWall && Row.ComesRoundAgain)
        {
            this.KillTweens(Tweened.X);
            X = ComeRoundX;
        }

        foreach (var script in scripts)
        {
            script.OnTouched(tag);
        }
    }

    protected override void Ability(int code)
    {
        var effect = AbilityEffect.Of(code);
        foreach (var script in scripts)
        {
            effect = script.Alter(effect);
        }

        Apply(effect);
    }

    protected override void SetStun(bool stunned)
    {
        var changed = stun != stunned;
        stun = stunned;
        Figure.stun = FrozenByFall || (stunned && Row.StunFreezesFigure);
        foreach (var script in scripts)
        {
            if (script.ActiveInTree && (stunned || changed || script.HearsEveryStunEnd))
            {
                script.OnStun(stunned);
            }
        }
    }

    private void ShowOnHud(HudOnHit what)
    {
        if (what != HudOnHit.Bar)
        {
            scene.Hud.Monster.Show(Row.Portrait, Row.NameTerm);
        }

        if (what == HudOnHit.PortraitAndAttack)
        {
            scene.Hud.Monster.ShowAttack(damage);
        }
    }
}
