using System.Collections.Immutable;
using Whirlway.Game.Balance;
using Whirlway.Game.Hud;

namespace Whirlway.Game.Shop.Daily;

/// <summary>A slot of the wheel, and the text that announces its prize.</summary>
public sealed record RouletteItem(Prize Prize, string ResultText);

/// <summary>The wheel of eight prizes: one free spin a day, and one for a video. No slot is weighted; where it stops decides.</summary>
public sealed class RouletteManager : Node
{
    public const float SlotDegrees = 45;

    /// <summary>In the order in which they come to the arrow.</summary>
    public static readonly ImmutableArray<RouletteItem> Items =
    [
        new(new Prize(Currency.Ruby, 2_000), "2,000"),
        new(new Prize(Currency.Emerald, 4_000), "4,000"),
        new(new Prize(Currency.Diamond, 300), "300"),
        new(new Prize(Currency.DragonBall, 100), "100"),
        new(new Prize(Currency.Feather, 2_000), "2000"),
        new(new Prize(Currency.TimePiece, 1_500), "1500"),
        new(new Prize(Currency.Pearl, 150), "150"),
        new(new Prize(Currency.GoldPiece, 100), "100"),
    ];

    private const float Slowing = 0.98f;
    private const float StopSpeed = 100;
    private const float SnapSeconds = 0.5f;

    private static readonly IntField FreeSpins = data => ref data.roulettedCnt;
    private static readonly IntField VideoSpins = data => ref data.AdRouletteCnt;

    private readonly GameScene scene;
    private readonly DataManager data;

    // The count that the spin under way uses up, and the day's clock when it started: a day that turns during the spin has
    // refilled the count, and the new day's spin is not this one's to spend.
    private (IntField Count, int DayLeft)? spending;

    public RouletteManager(GameScene scene)
    {
        (this.scene, data) = (scene, scene.Data);
        scene.Panels.Register(Panel.Roulette, _ => new RoulettePopup(scene, this));
        scene.Hud.Left
            .Add(4, Panel.Roulette.Opener, "icons/roulette", () => scene.Text["RouletteButton"], () => scene.Panels.Toggle(Panel.Roulette))
            .WithRedDot(() => data.roulettedCnt > 0);

        // A spin cut short by leaving the scene still pays.
        scene.Leaving += () => Finish(SlotAtArrow);
    }

    public event Action<RouletteItem>? Won;

    /// <summary>How far the wheel has turned clockwise, from 0 to below 360.</summary>
    public float Angle { get; private set; }

    public bool IsSpinning { get; private set; }

    private int SlotAtArrow => (int)(Angle / SlotDegrees);

    public void RouletteOpen() => Angle = IsSpinning ? Angle : 0;

    public void OnRouletteStartBtnClick() => Spin(FreeSpins);

    /// <summary>A video's spin is spent as soon as the video has earned it, though a save counts it as spent only with its prize.</summary>
    public void ShowRewardedRouetteAd()
    {
        if (data.AdRouletteCnt > 0 && !IsSpinning)
        {
            scene.Game.Ads.Show(() =>
            {
                if (Spin(VideoSpins))
                {
                    data.Unsettled.Hold(data, VideoSpins);
                    data.AdRouletteCnt = 0;
                }
            });
        }
    }

    /// <summary>The spin is spent when the wheel stops, with its prize, so that no save holds the one without the other.</summary>
    private bool Spin(IntField spins)
    {
        if (spins(data) < 1 || IsSpinning)
        {
            return false;
        }

        spending = (spins, data.dailyTime);
        this.Start(StartRoulette());
        return true;
    }

    private IEnumerator<Wait> StartRoulette()
    {
        IsSpinning = true;
        float speed = scene.Dice.Roll(600, 799);
        var fullSpeedSeconds = scene.Dice.Between(1.6f, 3);

        // The wheel takes its first turn in the press that starts it.
        while (true)
        {
            fullSpeedSeconds -= Loop.TickSeconds;
            speed *= fullSpeedSeconds > 0 ? 1 : Slowing;
            Angle = (Angle + speed * Loop.TickSeconds) % 360;
            if (speed <= StopSpeed)
            {
                break;
            }

            yield return Wait.NextTick;
        }

        var slot = SlotAtArrow;
        this.TweenValue(Angle, slot * SlotDegrees, SnapSeconds, angle => Angle = angle);
        yield return SnapSeconds;
        Finish(slot);
    }

    private void Finish(int slot)
    {
        if (IsSpinning)
        {
            IsSpinning = false;
            if (spending is (var spins, var dayLeft))
            {
                if (data.dailyTime <= dayLeft)
                {
                    spins(data) = 0;
                }

                data.Unsettled.Settle(spins);
            }

            spending = null;
            Items[slot].Prize.Pay(data);
            Counts.Add(ref data.rouletteCountRank);
            scene.Notices.Check();
            Won?.Invoke(Items[slot]);
        }
    }
}
