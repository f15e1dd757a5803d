using System.Collections.Immutable;
using Whirlway.Game.Hud;

namespace Whirlway.Game.Progression.Boomerangs;

/// <summary>Awakening: feathers raise a boomerang level's attack bonus and its shot chances.</summary>
public sealed class AwakenUICtrl
{
    private const long OpensAtStage = 50;
    private const int ResetQuestion = 590;

    private readonly GameScene scene;

    public AwakenUICtrl(GameScene scene)
    {
        this.scene = scene;
        Reset = new RubyReset(scene, ResetQuestion, AwakenReset2);
        var tab = new Tab("AbilityUIChange:4", () => scene.Text["Awaken"], box => new AwakenPage(box, scene, this));
        scene.Panels.AddPage(Panel.War, 4, tab.OpenFromStage(scene, OpensAtStage));
        scene.Panels.Register(Panel.AwakenInfo, _ => new AwakenInfoManager(scene));
    }

    public RubyReset Reset { get; }

    public bool AllMaxed => !Rising.Any();

    public long AllPrice => Rising.Sum(kind => Awakening.Prices[kind, Levels[kind]]);

    /// <summary>The attack bonus of every boomerang level reached, in percent.</summary>
    public long AllBonus => Reached.Sum(kind => Awakening.Bonuses[kind, Levels[kind]]);

    public long AllNextBonus => Reached.Sum(kind => Awakening.Bonuses[kind, Math.Min(Levels[kind] + 1, Awakening.MaxLevel)]);

    private int[] Levels => scene.Data.boomerangAwaken;

    /// <summary>The boomerang levels up to the best one reached; a best level beyond the board counts as its last.</summary>
    private IEnumerable<int> Reached =>
        Enumerable.Range(0, (int)Math.Clamp(scene.Data.boomerangBestLevel + 1, 0, DataManager.BoomerangLevels));

    private IEnumerable<int> Rising => Reached.Where(kind => Levels[kind] < Awakening.MaxLevel);

    public LevelUpgrade UpgradeOf(int kind) =>
        new(scene, d => ref d.boomerangAwaken[kind], PricesOf(kind), Currency.Feather) { Bought = Apply };

    /// <summary>Raises every boomerang level reached by one, or none of them. Returns the levels raised, each with its own sound.</summary>
    public IReadOnlyList<int> AwakenBuyAll()
    {
        if (AllMaxed)
        {
            return [];
        }

        if (!Currency.Feather.TrySpend(scene.Data, AllPrice))
        {
            scene.Notice.NoticeMessageCoroutine(scene.Text["NoMoney"]);
            return [];
        }

        var raised = Rising.ToArray();
        foreach (var kind in raised)
        {
            scene.Audio.LevelUpSoundPlay();
            Levels[kind]++;
        }

        Apply();
        return raised;
    }

    private static ImmutableArray<long> PricesOf(int kind) => Tables.Of(Awakening.MaxLevel, level => Awakening.Prices[kind, level]);

    private void AwakenReset2()
    {
        foreach (var (kind, reached) in Levels.Index())
        {
            Currency.Feather.Add(scene.Data, PricesOf(kind).Take(reached).Sum());
        }

        Array.Clear(Levels);
        Apply();
    }

    private void Apply()
    {
        scene.Stats.ShotChancesUpdate();
        scene.Stats.CurrentDamagePersentUpdate();
    }
}
