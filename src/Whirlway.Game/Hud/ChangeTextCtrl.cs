using Whirlway.Game.Stage;

namespace Whirlway.Game.Hud;

/// <summary>
/// Makes a scene's currency counters and flies rewards into them. The caller pays first; the counter then keeps what it
/// showed until the reward lands, and a landing shows the whole balance, whatever else is still in the air. A change that
/// nothing carries (a spending, a reward without an icon) shows at once. Points are in the world unless a widget is given.
/// The icons fly under the popups and the dialog, as what moves in play does; only one sent from a button of the modal in front,
/// such as a prize won in a popup, flies over it, as part of what that modal shows.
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
    private const float CoinSoundSeconds = 0.75f;

    private readonly PlayScene scene;
    private readonly Pool goldSp;
    private readonly Pool gems;
    private readonly Pool overModal;
    private readonly Template<Image> coin = new(() => new Image(new Box(0, 0, CoinSize, CoinSize), Currency.Gold.Icon));
    private readonly Template<Image> gem = new(() => new Image(new Box(0, 0, IconSize, IconSize)));
    private readonly Dictionary<Currency, Counter> counters = [];
    private readonly Dictionary<Currency, Shown> shown = [];
    private readonly List<Half> landing = [];

    public ChangeTextCtrl(PlayScene scene)
        : base(Screen.Area)
    {
        this.scene = scene;
        goldSp = Add(new Pool());
        gems = Add(new Pool());
        overModal = scene.TopLayer.Add(new FromModal()).Add(new Pool());

        // What is still in the air is paid before a save, or before the scene ends, so that nothing holds half a yield.
        scene.Saving += PayLanding;
        scene.Leaving += PayLanding;
    }

    /// <summary>While this holds, a panel is in the way and no coins fly.</summary>
    public Func<bool>? CoinsHidden { get; set; }

    /// <summary>The height at which drops land.</summary>
    public float DropY { get; set; } = StageLayout.DropY;

    /// <summary>Makes the counter that this currency flies to.</summary>
    public Counter CounterOf(Currency currency, Box box)
    {
        var figure = shown[currency] = new Shown();
        return counters[currency] = new Counter(box, currency.Icon, () => figure.Of(currency.Balance(scene.Data)));
    }

    public void Create(Currency currency, Vector2 from) => Create(currency, scene.Camera.ToInterface(from), FlightSeconds);

    /// <summary>A reward paid now whose icon is sent a while later: until that icon lands, the counter keeps what it showed.</summary>
    public void Await(Currency currency) => Carry(currency);

    /// <summary>The icon that was awaited will not come after all: the counter shows the balance now.</summary>
    public void Reveal(Currency currency) => shown.GetValueOrDefault(currency)?.Land(currency.Balance(scene.Data));

    public void Create(Currency currency, Widget from)
    {
        var pool = scene.FrontModal is { } modal && Within(from, modal) ? overModal : gems;
        Carry(currency);
        Send(currency, from.ScreenCentre, FlightSeconds, pool);
        this.After(FlightSeconds, () => Land(currency));
    }

    /// <summary>
    /// Two icons, and the one fly-in that pays something itself, as the first icon lands: one more ruby, or two of anything else.
    /// A save or the end of the scene in the meantime pays it at once.
    /// </summary>
    public void DoubleCreate(Currency currency, Vector2 from)
    {
        var half = new Half(currency, currency == Currency.Ruby ? 1 : 2);
        landing.Add(half);
        Carry(currency);
        Send(currency, scene.Camera.ToInterface(from), FlightSeconds);
        this.After(DoubleGap, () => Send(currency, scene.Camera.ToInterface(from), FlightSeconds));
        this.After(FlightSeconds, () =>
        {
            Pay(half);
            Land(currency);
        });
        this.After(DoubleGap + FlightSeconds, () => Land(currency));
    }

    /// <summary>A gem that hops along the ground before it flies.</summary>
    public void Drop(Currency currency, Vector2 from)
    {
        Carry(currency);
        var icon = Spawn(gems, gem, scene.Camera.ToInterface(from));
        icon.Picture = currency.Icon;
        Hop(icon, from);
        icon.After(HopSeconds, () =>
        {
            icon.KillTweens();
            icon.Start(Fly(gems, icon, currency, FlightSeconds));
        });
        this.After(HopSeconds + FlightSeconds, () => Land(currency));
    }

    /// <summary>A shower of three coins, or of eleven.</summary>
    public void GoldCreate(Vector2 from, bool big = false)
    {
        if (CoinsHidden?.Invoke() == true || goldSp.Count > MostCoins)
        {
            Land(Currency.Gold);
        }
        else
        {
            var (coins, gap) = big ? (11, 0.05f) : (3, 0.1f);
            Carry(Currency.Gold);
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
        Carry(currency);
        Send(currency, from, seconds);
        this.After(seconds, () => Land(currency));
    }

    /// <summary>What the caller has just paid waits for its icon: the counter keeps what it showed.</summary>
    private void Carry(Currency currency) => shown.GetValueOrDefault(currency)?.Carry(currency.Balance(scene.Data));

    /// <summary>
    /// An icon has reached its counter, which shows the whole balance now and pulses. The landings run here rather than on
    /// the icons, so that a panel that sweeps the coins away leaves neither the counter nor its pulse behind.
    /// </summary>
    private void Land(Currency currency)
    {
        shown.GetValueOrDefault(currency)?.Land(currency.Balance(scene.Data));
        counters.GetValueOrDefault(currency)?.Icon.Pulse(1.5f);
    }

    private void Send(Currency currency, Vector2 from, float seconds, Pool? pool = null)
    {
        pool ??= gems;
        scene.Audio.RubySoundPlay();
        var icon = Spawn(pool, gem, from);
        icon.Picture = currency.Icon;
        icon.Start(Fly(pool, icon, currency, seconds));
    }

    private static bool Within(Node node, Node ancestor)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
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
            icon.After(HopSeconds, () => icon.Start(Fly(goldSp, icon, Currency.Gold, CoinFlightSeconds)));
            if (i == coins)
            {
                this.Start(LastCoin());
            }

            yield return gap;
        }
    }

    /// <summary>One sound for the whole shower, as its last coin turns for the counter, and one landing.</summary>
    private IEnumerator<Wait> LastCoin()
    {
        yield return CoinSoundSeconds;
        scene.Audio.CoinSoundPlay();
        yield return HopSeconds + CoinFlightSeconds - CoinSoundSeconds;
        Land(Currency.Gold);
    }

    private IEnumerator<Wait> Fly(Pool pool, Image icon, Currency currency, float seconds)
    {
        var goal = counters.TryGetValue(currency, out var counter) ? counter.Icon.ScreenCentre : new Vector2(Screen.Width / 2, -IconSize);
        icon.MoveTo(goal - icon.Size / 2, seconds);
        yield return seconds;
        pool.Despawn(icon);
    }

    /// <summary>
    /// What a counter shows: the balance as of the last landing, or of the last change that no icon carries. A gain on its
    /// way is marked as seen, so that it waits for its landing.
    /// </summary>
    private sealed class Shown
    {
        private long figure;
        private long seen;

        public long Of(long balance)
        {
            if (balance != seen)
            {
                figure = seen = balance;
            }

            return figure;
        }

        public void Carry(long balance) => seen = balance;

        public void Land(long balance) => figure = seen = balance;
    }

    /// <summary>Where the icons sent from the modal in front fly: over it, in the scene's top layer.</summary>
    public sealed class FromModal : Widget
    {
        public FromModal()
            : base(Screen.Area) => Anchor = Anchor.Stretch;
    }

    /// <summary>The half of a double fly-in that it pays itself.</summary>
    private sealed record Half(Currency Currency, long Amount);
}
