using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Modes.Views;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Modes.Dragon;

/// <summary>The Dragon: a key buys a race against the clock to deal the dragon as much damage as possible, paid by the tier reached.</summary>
public sealed class DragonStageManager : ModeScene
{
    /// <summary>The result panel takes the player home if he leaves it open this long.</summary>
    public const float AutoExitSeconds = 60;

    private const float ResultDelay = 0.71f;
    private const float FlashSeconds = 0.4f;
    private const float FlashAlpha = 0.45f;

    /// <summary>A fireball's blow rocks the view slowly, more a lurch than a rattle.</summary>
    private const float ShakeSwingsPerSecond = 5;

    private static readonly Vector2 DragonPlace = new(2.3f, StageLayout.GroundY);

    private readonly Solid redFlash;
    private readonly QuestionPopup refillNoticePopup;
    private readonly QuestionPopup skipNoticeUI;
    private Int128 resultDamage;
    private string resultReward = string.Empty;
    private bool owesRun;

    // What the last run was paid by, and what it paid, for its result: a save may have paid it before the result opens.
    private (Int128 Damage, long Balls) settled;

    public DragonStageManager(GameSession game)
        : base(game, DragonRules.Mode)
    {
        Clock = new RunClock(() => DragonRules.RunSeconds(Data), DragonRules.RunSeconds(Data));
        Dragon = World.Add(new DragonMonsterCtrl(this) { Position = DragonPlace });
        redFlash = World.Add(new Solid(Palette.Red, 60, 60) { Alpha = 0, Order = DrawOrder.Fade - 1 });
        Hud.AddHeadline("icons/clock", () => Clock.Text);
        Hud.Add(new DamageBanner(this));
        PanelLayer.Add(new DragonPanel(this));
        var damage = new Fact("icons/sword", "DragonDamage", () => resultDamage.Grouped())
        {
            Colour = () => DragonTiers.Colour(DragonTiers.TierOf(resultDamage)),
        };
        Result = AddPopup(new ResultPopup(this, damage, Currency.DragonBall.Icon, () => resultReward));
        Result.Add(new AutoExit(AutoExitSeconds, ExitButtonClick));
        refillNoticePopup = AddPopup(QuestionPopup.OfRefill(this, DragonRules.Refill, nameof(DragonRefill), DragonRefill));
        skipNoticeUI = AddPopup(new QuestionPopup(
            this,
            "ModeSkip",
            () => Text["SkipNotice"],
            () => $"{Bullets.Of(DragonRules.BestLine(Text, Data), DragonRules.SkipLine(Text, Data))}",
            nameof(DragonSkip),
            DragonSkip));
    }

    [Terms]
    public static IEnumerable<string> Terms => ["NoChallenge", "MyBestDamageUP", "RefillKeysLeft"];

    public RunClock Clock { get; }

    public DragonMonsterCtrl Dragon { get; }

    public ResultPopup Result { get; }

    /// <summary>The run's damage so far.</summary>
    public Int128 damageCount { get; private set; }

    /// <summary>The number of the next fireball to land, from 1.</summary>
    public int fireBallCount { get; private set; } = 1;

    public void DragonStart()
    {
        if (!IsReady || Refuses(Data.dragonKey < 1 ? "NoChallenge" : null))
        {
            return;
        }

        Audio.DragonSoundPlay();
        Audio.FireBallSoundPlay();
        Counts.Add(ref Data.dragonCount);
        Data.dragonKey--;
        (fireBallCount, damageCount) = (1, 0);
        BeginRun();
        Clock.Start(Run, () => EndRun(RunEnd.Failed), Attack);
    }

    public void AddDamage(Int128 amount) => damageCount += amount;

    /// <summary>A fireball has reached the player, blocked or not.</summary>
    public void FireBallLanded()
    {
        fireBallCount++;
        Camera.Shake(0.25f, 1, ShakeSwingsPerSecond);
        Effects.objCreateRotate(Player.WorldPosition, Particle.MergeBoom);
        redFlash.KillTweens();
        redFlash.FadeTo(FlashAlpha, FlashSeconds);
        redFlash.After(FlashSeconds, () => redFlash.FadeTo(0, FlashSeconds));
    }

    public void DragonRefillNotice()
    {
        if (!Refuses(Data.dragonKey >= 1 ? "RefillKeysLeft" : null))
        {
            refillNoticePopup.Active = DragonRules.Refill.CanAsk(this);
        }
    }

    public void DragonRefill()
    {
        if (DragonRules.Refill.TryBuy(this))
        {
            refillNoticePopup.Active = false;
        }
    }

    public void SkipNoticeOpen() => skipNoticeUI.Active = !Refuses(Data.dragonKey < 1 ? "NoChallenge" : null);

    public void DragonSkip()
    {
        if (Refuses(Data.dragonKey < 1 ? "NoChallenge" : null))
        {
            return;
        }

        if (!Refuses(DragonRules.SkipRefusal(Data, "NoChallenge")))
        {
            var keys = Data.dragonKey;
            var best = DragonTiers.Best(Data);
            DragonRules.Skip.Pay(Data);
            OpenResult(best, $"X {DragonTiers.Reward(best).Plain()} X {keys.Plain()}");
            KeyAnimationCoroutine();
        }

        skipNoticeUI.Active = false;
    }

    /// <summary>
    /// A run that ended of itself is paid as its result opens, by the damage dealt until then: what was still in the air when the
    /// clock ran out counts too. A give-up pays nothing.
    /// </summary>
    protected override void OnRunEnded(RunEnd end)
    {
        Dragon.Calm();
        if (end != RunEnd.GaveUp)
        {
            owesRun = true;
            this.After(ResultDelay, () =>
            {
                SettleRun();
                OpenResult(settled.Damage, $"X {settled.Balls.Plain()}");
            });
        }
    }

    /// <summary>Leaving before the result loses nothing: the run is paid by what it has dealt so far.</summary>
    protected override void SettleUp() => SettleRun();

    /// <summary>Pays the ended run once, by its tier now, and raises the best.</summary>
    private void SettleRun()
    {
        if (!owesRun)
        {
            return;
        }

        owesRun = false;
        var balls = DragonTiers.Reward(damageCount);
        Currency.DragonBall.Add(Data, balls);
        Counts.Add(ref Data.dragonTodayDragonball, balls);
        if (damageCount > DragonTiers.Best(Data))
        {
            Data.dragonBestDamageString = damageCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        settled = (damageCount, balls);
    }

    private void OpenResult(Int128 damage, string reward)
    {
        (resultDamage, resultReward) = (damage, reward);
        Result.Restart();
        FlyIns.Create(Currency.DragonBall, Result.CloseButton);
    }

    private void Attack()
    {
        if (FireBalls.AttackSeconds.Contains(Clock.Elapsed))
        {
            Audio.DragonSoundPlay();
            Audio.FireBallSoundPlay();
            Run.Start(Dragon.DragonAttack());
        }
    }
}
