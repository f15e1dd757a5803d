using Whirlway.Game.Combat;
using Whirlway.Game.Modes.Views;
using Whirlway.Game.Skills;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Modes;

/// <summary>
/// The scene of a side mode. It is ready, then a run is on, then the field is cleared behind a fade and it is ready again.
/// A mode adds its start, its enemies and its reward.
/// </summary>
public abstract class ModeScene : PlayScene
{
    private const float TextSeconds = 0.7f;
    private const float FadeSeconds = 0.3f;

    private readonly Solid fade;
    private readonly List<Popup> popups = [];
    private readonly Popup itemNoticPanel;
    private bool givingUp;

    protected ModeScene(GameSession game, SideMode mode, Func<ModeScene, SidePlayer>? player = null)
        : base(mode.Scene, game, mode.Music, TextSeconds)
    {
        Mode = mode;
        if (mode.Place is { } place)
        {
            Track = World.Add(new Track(mode.GroundY, place) { MarksOn = mode.RunsIn });
            Track.Reached += OnTrackMark;
            Backdrop = Track.Backdrop;
            World.Add(StageLayout.Walls(mode.RightEdge));
        }

        Player = World.Add(player?.Invoke(this) ?? new SidePlayer(this));
        Skills = mode.Skills is { } skills ? World.Add(new DungeonSkillCtrl(this, skills)) : null;
        Run = World.Add(new Node { Active = false });
        fade = World.Add(new Solid(Rgba.Black, 60, 60) { Alpha = 0, Order = DrawOrder.Fade });
        Hud = HudLayer.Add(new ModeHud(this));
        itemNoticPanel = PopupLayer.Add(new RulesPopup(this) { Active = false });

        Message.Reparent(BannerLayer, keepWorldPosition: false);
        Message.ShownSeconds = mode.BannerSeconds;
        Resized += () => mode.Camera.Fit(Camera);
        EscapePressed += OnEscape;
        Leaving += SettleUp;

        // A save, too, holds what an ended run owes, with the key the run used up.
        Saving += SettleUp;
    }

    public event Action? RunBegan;

    /// <summary>The field is clear after a run, and the buttons before a run can be used again.</summary>
    public event Action? RunCleared;

    /// <summary>A key was spent, by a run or by a skip: the key icon swells.</summary>
    public event Action? KeyPulsed;

    public SideMode Mode { get; }

    public override SidePlayer Player { get; }

    /// <summary>Null where there is no ground.</summary>
    public Track? Track { get; }

    public DungeonSkillCtrl? Skills { get; }

    public ModeHud Hud { get; }

    /// <summary>Active for the length of one run: clocks and spawners started on it can never outlive that run.</summary>
    public Node Run { get; }

    /// <summary>A run is on.</summary>
    public bool isDungeonStart => Run.Active;

    /// <summary>No run is on, and the last one has been cleared away.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The give-up button shows in place of the exit: while a run is on, and after a give-up while the exit waits for it.</summary>
    public bool ShowsGiveUp => Mode.CanGiveUp && (isDungeonStart || givingUp);

    private DungeonSkillCtrl? SkillsOfRun => Mode.Skills is { CastsAutomatically: false } ? Skills : null;

    /// <summary>Ends the run; only the first call counts.</summary>
    public void EndRun(RunEnd end)
    {
        if (!isDungeonStart)
        {
            return;
        }

        Run.Active = false;
        givingUp = end == RunEnd.GaveUp && Mode.ExitWaitsForGiveUp;
        SkillsOfRun?.AllSkillStop();
        OnRunEnding(end);
        Player.Retire();
        this.Start(TearDown(end));
        var cleared = end == RunEnd.Cleared;
        Message.Show(Text[cleared ? Mode.ClearBanner : Mode.FailBanner], cleared || !Mode.FailBannerWarns);
        OnRunEnded(end);
    }

    public void DungeonGiveUpButtonClick() => EndRun(RunEnd.GaveUp);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Mode.OpeningSeconds > 0)
        {
            // A mode that opens slowly wakes its start only if a key is left; it stays grey until the scene is entered again.
            this.After(Mode.OpeningSeconds, () => IsReady = Mode.Keys is not { } keys || keys.Count(Data) > 0);
        }
        else
        {
            IsReady = true;
        }
    }

    public void ExitButtonClick()
    {
        SettleUp();
        if (Mode.UploadsOnExit)
        {
            Game.Cloud.AllDataServerSave();
        }

        Game.GoTo(Scenes.Main);
    }

    /// <summary>Adds a hidden popup, which Escape and the start of a run close. <see cref="Node.Restart"/> shows it.</summary>
    public T AddPopup<T>(T popup)
        where T : Popup
    {
        popup.Active = false;
        popups.Add(popup);
        return PopupLayer.Add(popup);
    }

    /// <summary>The skill buttons, which show whenever the skills can be used. Only for a mode that has skills.</summary>
    public Widget BuildSkillBar(Box box) => SkillsOfRun is { } skills
        ? new SkillBar(box, this, skills).ShowWhen(() => isDungeonStart)
        : new SkillBar(box, this, Skills!, withAutoSwitch: true);

    public void KeyAnimationCoroutine() => KeyPulsed?.Invoke();

    public void ItemNoticeOpen()
    {
        itemNoticPanel.BringToFront();
        itemNoticPanel.Restart();
    }

    public void ItemNoticeQuit() => itemNoticPanel.Active = false;

    public void AllClose()
    {
        popups.ForEach(popup => popup.Active = false);
        Dialog.Close();
        ItemNoticeQuit();
    }

    /// <summary>Says why something cannot be done, if there is a reason; true if there was.</summary>
    public bool Refuses(string? reasonTerm) => Notice.Refuses(Text, reasonTerm);

    /// <summary>Starts a run; the mode's own start calls it once it has been paid for.</summary>
    protected void BeginRun()
    {
        AllClose();
        IsReady = false;
        Run.Restart();
        SkillsOfRun?.SkillReset();
        Player.SetOut();
        if (!Mode.RunsIn)
        {
            Run.After(Mode.ThrowDelay, Player.Throws.BoomerangThrowFunction);
        }

        RunBegan?.Invoke();
        KeyAnimationCoroutine();
    }

    /// <summary>A player who runs in has reached the line where enemies appear.</summary>
    protected virtual void StageStart()
    {
    }

    /// <summary>The run is ending and the player has not yet stood down: what must go before he does.</summary>
    protected virtual void OnRunEnding(RunEnd end)
    {
    }

    /// <summary>The run has just ended: pay it and show its result.</summary>
    protected virtual void OnRunEnded(RunEnd end)
    {
    }

    /// <summary>
    /// The scene is about to be left, or the game saved: pay now whatever an ended run still owes, so that neither loses anything.
    /// </summary>
    protected virtual void SettleUp()
    {
    }

    /// <summary>The screen is dark: the enemy's panel goes.</summary>
    protected virtual void ClearTitle() => Hud.Monster.Hide();

    /// <summary>The screen is dark: take away whatever the run left that is not pooled.</summary>
    protected virtual void ClearField()
    {
    }

    /// <summary>The field is clear again, and the next run can start.</summary>
    protected virtual void DungeonStartPossible() => IsReady = true;

    private void OnTrackMark(TrackMark mark)
    {
        switch (mark)
        {
            case TrackMark.SpeedUp:
                Player.Sprint(true);
                break;
            case TrackMark.Wall2:
                Player.Sprint(false);
                StageStart();
                break;
            case TrackMark.Wall3:
                Player.PlayerStop();
                break;
        }
    }

    private IEnumerator<Wait> TearDown(RunEnd end)
    {
        fade.KillTweens();
        fade.FadeTo(1, FadeSeconds);
        yield return FadeSeconds;
        monsterSp.DespawnAll();
        Weapons.throwBoomerangSp.DespawnAll();
        Effects.ClearTexts(sparingOwnLifetimes: true);
        ClearTitle();
        Track?.Rewind();
        if (end != RunEnd.GaveUp || !Mode.GiveUpKeepsScenery)
        {
            Track?.Backdrop.ScrollBack();
        }

        ClearField();
        yield return FadeSeconds;
        fade.FadeTo(0, FadeSeconds);
        Player.isDie = false;
        var (refill, ready) = end == RunEnd.GaveUp ? (Mode.RefillAfterGiveUp, Mode.ReadyAfterGiveUp) : (Mode.RefillAfterEnd, Mode.ReadyAfterEnd);
        yield return refill;
        Player.HpReset();
        var rest = ready - (2 * FadeSeconds + refill);
        if (rest > Loop.TickSeconds / 2)
        {
            yield return rest;
        }

        givingUp = false;
        DungeonStartPossible();
        RunCleared?.Invoke();
    }

    private void OnEscape()
    {
        if (Mode.EscapeClosesPopups && (Dialog.IsOpen || popups.Any(popup => popup.Active)))
        {
            AllClose();
        }
        else if (itemNoticPanel.Active)
        {
            ItemNoticeQuit();
        }
        else
        {
            ItemNoticeOpen();
        }
    }
}
