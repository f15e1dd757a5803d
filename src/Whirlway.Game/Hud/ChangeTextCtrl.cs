using Whirlway.Game.Stage;

namespace Whirlway.Game.Hud;

/// <summary>
/// Makes a scene's currency counters and flies rewards into them. The caller pays first; a counter then holds back what
/// is still in the air, so that it goes up when the reward lands, while a spending shows at once. Points are in the world
/// unless a widget is given.
/// </summary>
public sealed class ChangeTextCtrl : Widget
{
    private const float IconSize = 56;
    private const float CoinSize = 40;
    private const float FlightSeconds = 0.6f;
    private const float HopSeconds = 1;
    private const int MostCoins = 90;
    private const float DoubleGap = 0.1f;
    private const float CoinFlightSeconds = 0.5f;

    private readonly PlayScene scene;
    private readonly Pool goldSp;
    private readonly Pool gems;
    private readonly Template<Image> coin = new(() => new Image(new Box(0, 0, CoinSize, CoinSize), Currency.Gold.Icon));
    private readonly Template<Image> gem = new(() => new Image(new Box(0, 0, IconSize, IconSize)));
    private readonly Dictionary<Currency, Counter> counters = [];
    private readonly Dictionary<Currency, Tally> tallies = [];
    private readonly List<Half> landing = [];

    public ChangeTextCtrl(PlayScene scene)
        : base(Screen.Area)
    {
        this.scene = scene;
        goldSp = Add(new Pool());
        gems = Add(new Pool());

        // What is still in the air is paid before a save, or before the scene ends, so that nothing holds half a yield.
        scene.Saving += PayLanding;
        scene.Leaving += PayLanding;
    }

    /// <summary>
    /// A landing shows the whole balance of its currency, what is still in the air included; otherwise each reward waits for
    /// its own icon.
    /// </summary>
    public bool LandingShowsBalance { get; set; }

    /// <summary>While this holds, a panel is in the way and no coins fly.</summary>
    public Func<bool>? CoinsHidden { get; set; }

    /// <summary>The height at which drops land.</summary>
    public float DropY { get; set; } = StageLayout.DropY;

    /// <summary>Makes the counter that this currency flies to.</summary>
    public Counter CounterOf(Currency currency, Box box)
    {
        var tally = tallies[currency] = new Tally();
        return counters[currency] = new Counter(box, currency.Icon, () => tally.Shown = Math.Max(currency.Balance(scene.Data) - tally.InFlight, 0));
    }

    public void Create(Currency currency, Vector2 from) => Create(currency, scene.Camera.ToInterface(from), FlightSeconds);

    public void Create(Currency currency, Widget from) => Create(currency, from.ScreenCentre, FlightSeconds);

    /// <summary>
    /// Two icons, and the one fly-in that pays something itself, as the first icon lands: one more ruby, or two of anything else.
    /// A save or the end of the scene in the meantime pays it at once.
    /// </summary>
    public void DoubleCreate(Currency currency, Vector2 from)
    {
        var half = new Half(currency, currency == Currency.Ruby ? 1 : 2);
        landing.Add(half);
        this.After(FlightSeconds, () => Pay(half));
        Hold(currency, DoubleGap + FlightSeconds);
        Send(currency, scene.Camera.ToInterface(from));
        this.After(DoubleGap, () => Send(currency, scene.Camera.ToInterface(from)));
    }

    /// <summary>A gem that hops along the ground before it flies.</summary>
    public void Drop(Currency currency, Vector2 from)
    {
        Hold(currency, HopSeconds + FlightSeconds);
        var icon = Spawn(gems, gem, scene.Camera.ToInterface(from));
        icon.Picture = currency.Icon;
        Hop(icon, from);
        icon.After(HopSeconds, () => icon.Start(Fly(gems, icon, currency, FlightSeconds, pulses: true)));
    }

    /// <summary>A shower of three coins, or of eleven.</summary>
    public void GoldCreate(Vector2 from, bool big = false)
    {
        if (CoinsHidden?.Invoke() == true || goldSp.Count > MostCoins)
        {
            Pulse(Currency.Gold);
        }
        else
        {
            var (coins, gap) = big ? (11, 0.05f) : (3, 0.1f);
            Hold(Currency.Gold, (coins - 1) * gap + HopSeconds + CoinFlightSeconds);
            this.Start(Shower(from, coins, gap));
        }
    }

    public void ClearCoins() => goldSp.DespawnAll();

    private void PayLanding() => landing.ToList().ForEach(Pay);

    private void Pay(Half half)
    {
        if (landing.Remove(half))
        {
            half.Currency.Add(scene.Data, half.Amount);
        }
    }

    private static Image Spawn(Pool pool, Template<Image> template, Vector2 centre)
    {
        var icon = pool.Spawn(template, centre);
        icon.Position = centre - icon.Size / 2;
        return icon;
    }

    private void Create(Currency currency, Vector2 from, float seconds)
    {
        Hold(currency, seconds);
        Send(currency, from);
    }

    /// <summary>
    /// Keeps what was gained since the counter last showed out of it for a while. The wait runs here rather than on the
    /// icons, so that a panel that sweeps the coins away cannot leave the counter short for good.
    /// </summary>
    private void Hold(Currency currency, float seconds)
    {
        if (tallies.TryGetValue(currency, out var tally) && currency.Balance(scene.Data) - tally.InFlight - tally.Shown is > 0 and var gain)
        {
            var held = tally.Hold(gain);
            this.After(seconds, () => tally.Release(held));
        }
    }

    private void Send(Currency currency, Vector2 from)
    {
        scene.Audio.RubySoundPlay();
        var icon = Spawn(gems, gem, from);
        icon.Picture = currency.Icon;
        icon.Start(Fly(gems, icon, currency, FlightSeconds, pulses: true));
    }

    private void Hop(Image icon, Vector2 from)
    {
        var landing = scene.Camera.ToInterface(new Vector2(from.X + scene.Dice.Between(-0.8f, 0.8f), DropY));
        icon.JumpTo(landing - icon.Size / 2, -scene.Dice.Between(0.1f, 0.4f) * Screen.UnitsPerWorldUnit, 2, HopSeconds);
    }

    private IEnumerator<Wait> Shower(Vector2 from, int coins, float gap)
    {
        for (var i = 1; i <= coins; i++)
        {
            var icon = Spawn(goldSp, coin, scene.Camera.ToInterface(from));
            Hop(icon, from);
            icon.Start(CoinMove(icon, isLast: i == coins));
            yield return gap;
        }
    }

    private IEnumerator<Wait> CoinMove(Image icon, bool isLast)
    {
        yield return 0.75f;
        if (isLast)
        {
            scene.Audio.CoinSoundPlay();
        }

        yield return HopSeconds - 0.75f;
        icon.Start(Fly(goldSp, icon, Currency.Gold, CoinFlightSeconds, isLast));
    }

    private IEnumerator<Wait> Fly(Pool pool, Image icon, Currency currency, float seconds, bool pulses)
    {
        var goal = counters.TryGetValue(currency, out var counter) ? counter.Icon.ScreenCentre : new Vector2(Screen.Width / 2, -IconSize);
        icon.MoveTo(goal - icon.Size / 2, seconds);
        yield return seconds;
        if (pulses)
        {
            Pulse(currency);
        }

        if (LandingShowsBalance)
        {
            tallies.GetValueOrDefault(currency)?.ReleaseAll();
        }

        pool.Despawn(icon);
    }

    private void Pulse(Currency currency) => counters.GetValueOrDefault(currency)?.Icon.Pulse(1.5f);

    /// <summary>What a counter last showed, and the gains still flying towards it.</summary>
    private sealed class Tally
    {
        private readonly List<Held> held = [];

        public long Shown { get; set; }

        public long InFlight { get; private set; }

        public Held Hold(long amount)
        {
            var gain = new Held(amount);
            held.Add(gain);
            InFlight += amount;
            return gain;
        }

        /// <summary>Lets one gain show, unless a landing has let it already.</summary>
        public void Release(Held gain)
        {
            if (held.Remove(gain))
            {
                InFlight -= gain.Amount;
            }
        }

        public void ReleaseAll()
        {
            held.Clear();
            InFlight = 0;
        }
    }

    /// <summary>One gain held back; each is its own, however much it is.</summary>
    private sealed class Held(long amount)
    {
        public long Amount => amount;
    }

    /// <summary>The half of a double fly-in that it pays itself.</summary>
    private sealed record Half(Currency Currency, long Amount);
}
