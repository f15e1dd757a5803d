using Whirlway.Game.Combat;

namespace Whirlway.Game.Player;

/// <summary>The hero and all who travel with him. Places are measured from his feet; a scene with seats moves them.</summary>
public sealed class Party : Node, ITicking
{
    private const int TicksBetweenDressings = 5;
    private const float ShadowFadeSeconds = 1;

    /// <summary>How solid the shadows stand while their skill runs.</summary>
    private const float ShadowAlpha = 0.7f;

    /// <summary>The shadows' own colour; how much of them shows is their fade's alone.</summary>
    private static readonly Rgba ShadowColour = Armoury.ShadowTint with { A = 1 };

    private static readonly Vector2 ShadowStep = new(-0.3f, 0.06f);

    private readonly Fighter fighter;
    private readonly DataManager data;
    private readonly List<FriendFigure> friends = [];
    private readonly bool onFoot;
    private string state = Figure.Idle;
    private float pace = 1;
    private float friendPace = 1;
    private float shadowAlpha;

    /// <summary>A party that is not <paramref name="onFoot"/> casts no shadows on the ground.</summary>
    public Party(Fighter fighter, DataManager data, bool withCompanions = true, bool onFoot = true)
    {
        (this.fighter, this.data, WithCompanions, this.onFoot) = (fighter, data, withCompanions, onFoot);
        Looks = new FriendSpriteChangeManager(data);
        Vector2 monkey = new(-0.56f, -0.02f), hippo = new(-1.02f, 0.06f), dragongju = new(-0.62f, 0.62f);
        HippoShadow = Shadow(Companion.Hippo, hippo);
        MonkeyShadow = Shadow(Companion.Monkey, monkey);
        DragongjuShadow = Shadow(Companion.Dragongju, dragongju);
        HeroShadow = Add(new HeroFigure(() => Outfit.Worn(data) with { Aurora = -1 })
        {
            Position = ShadowStep,
            Tint = ShadowColour,
            HasShadow = false,
        });
        Key = Join(new FriendFigure(() => PictureOf(Companion.Key), flies: true, onFoot, Tag.MasterKey)
        {
            Position = new Vector2(-1.08f, 0.95f),
            Collider = Collider.Box(Layers.Catcher, 0.4f, 3.4f),
        });
        Hippo = Friend(Companion.Hippo, hippo);
        Dragongju = Friend(Companion.Dragongju, dragongju);
        Monkey = Friend(Companion.Monkey, monkey);
        Hero = Add(new HeroFigure(() => Outfit.Worn(data)) { HasShadow = onFoot });
        Dudezodad = Friend(Companion.Dudezodad, new Vector2(-0.86f, -0.14f));
        Pet = Join(new FriendFigure(new ShownPet(data).Picture, flies: false, onFoot)
        {
            Position = new Vector2(-0.3f, -0.15f),
        });
        Bear = Friend(Companion.Bear, new Vector2(0.48f, -0.1f));
        ShowShadows(0);
    }

    /// <summary>Whether the companions travel with him in this scene; without them only the pet does.</summary>
    public bool WithCompanions { get; }

    /// <summary>The skins the companions wear here.</summary>
    public FriendSpriteChangeManager Looks { get; }

    public HeroFigure Hero { get; }

    public HeroFigure HeroShadow { get; }

    public FriendFigure Pet { get; }

    public FriendFigure Monkey { get; }

    public FriendFigure MonkeyShadow { get; }

    public FriendFigure Dragongju { get; }

    public FriendFigure DragongjuShadow { get; }

    public FriendFigure Hippo { get; }

    public FriendFigure HippoShadow { get; }

    public FriendFigure Key { get; }

    public FriendFigure Bear { get; }

    public FriendFigure Dudezodad { get; }

    public bool IsRunning => state == Figure.Run;

    /// <summary>The shadows fade out for a moment after their skill has ended, and do nothing more.</summary>
    private bool ShadowsShow => fighter.shadowSkillOn || shadowAlpha > 0;

    public void Run(float speed) => Pose(Figure.Run, speed);

    public void Stand() => Pose(Figure.Idle, 1);

    /// <summary>
    /// Changes the pace of a running party and nothing else: the hero and his shadow step at <paramref name="heroSpeed"/>, the
    /// others at <paramref name="friendSpeed"/>. The dudezodad keeps his own pace, and so does <paramref name="keeps"/>.
    /// </summary>
    public void Quicken(float heroSpeed, float friendSpeed, Figure? keeps = null)
    {
        (pace, friendPace) = (heroSpeed, friendSpeed);
        Hero.Animator.Speed = HeroShadow.Animator.Speed = heroSpeed;
        foreach (var friend in friends.Where(friend => friend != Dudezodad && friend != keeps))
        {
            friend.Animator.Speed = friendSpeed;
        }
    }

    /// <summary>
    /// The shadows' fade begins in the moment their skill is switched on or off, and they come out then too. Each turn of it fades
    /// them from wherever they stand, as a cast cut short may leave them half faded in.
    /// </summary>
    public void FadeShadows(bool rise)
    {
        this.KillTweens(Tweened.Value);
        this.TweenValue(shadowAlpha, rise ? ShadowAlpha : 0, ShadowFadeSeconds, ShowShadows);
        Dress();
    }

    public void Tick()
    {
        if (Loop.TickCount % TicksBetweenDressings == 0)
        {
            Dress();
        }
    }

    protected override void OnEnable() => Dress();

    private void ShowShadows(float alpha) =>
        shadowAlpha = HeroShadow.Alpha = MonkeyShadow.Alpha = DragongjuShadow.Alpha = HippoShadow.Alpha = alpha;

    private void Dress()
    {
        Show(HeroShadow, ShadowsShow);
        foreach (var friend in friends)
        {
            Show(friend, friend.Dress());
        }
    }

    /// <summary>Whoever has just appeared falls in with the others.</summary>
    private void Show(Figure figure, bool shown)
    {
        var appears = shown && !figure.Active;
        figure.Active = shown;
        if (appears)
        {
            Pose(figure);
        }
    }

    private void Pose(string newState, float speed)
    {
        (state, pace, friendPace) = (newState, speed, speed);
        Pose(Hero);
        Pose(HeroShadow);
        friends.ForEach(Pose);
    }

    private void Pose(Figure figure)
    {
        figure.Animator.Speed = figure is HeroFigure ? pace : friendPace;
        if (figure.Animator.State != state)
        {
            figure.Animator.Play(state);
        }
    }

    private string? PictureOf(Companion companion) => WithCompanions && companion.Owned(data) ? Looks.Picture(companion) : null;

    private FriendFigure Friend(Companion companion, Vector2 place) =>
        Join(new FriendFigure(() => PictureOf(companion), companion == Companion.Dragongju, onFoot) { Position = place });

    /// <summary>From its second evolution a companion has a shadow of its own while the shadow skill runs.</summary>
    private FriendFigure Shadow(Companion companion, Vector2 place) => Join(
        new FriendFigure(() => ShadowsShow && companion.Evolutions(data)[2] ? PictureOf(companion) : null, companion == Companion.Dragongju, false)
        {
            Position = place + ShadowStep * 0.6f,
            Tint = ShadowColour,
        });

    private FriendFigure Join(FriendFigure friend)
    {
        friends.Add(friend);
        return Add(friend);
    }
}
