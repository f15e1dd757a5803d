namespace Whirlway.Game.Stage;

/// <summary>The monsters on the field, and the spawning that brings them.</summary>
public sealed class Wave(GameScene scene) : Node
{
    public const int LastOfStage = 5;

    private const int MimicWaveChance = 5;
    private const int OtherWaveSize = 9;

    private readonly List<MonsterCtrl> monsterList = [];
    private readonly Template<MonsterCtrl> template = new(() => new MonsterCtrl(scene));
    private Routine spawning;

    /// <summary>True while more monsters are to come.</summary>
    public bool isZen => spawning.Running;

    public IReadOnlyList<MonsterCtrl> Monsters => monsterList;

    /// <summary>The kind that the spawning drew last; as a wave begins, that of its second monster, which is on its way.</summary>
    public int count { get; private set; }

    public bool IsOver => monsterList.Count == 0 && !isZen;

    /// <summary>How many monsters a wave has, not counting the big one. A wave number that no stage has gets a plain wave.</summary>
    public static int Size(int wave, int band) => wave is >= 1 and <= LastOfStage ? wave + 2 * band / (8 - wave) + 2 : OtherWaveSize;

    /// <summary>Draws the kind of the next monster to come from the band's own.</summary>
    public int Draw(AreaBand band) => count = scene.Dice.Roll(band.FirstKind, band.LastKind);

    /// <summary>Runs a routine that spawns the wave.</summary>
    public void Begin(IEnumerator<Wait> spawner)
    {
        spawning.Stop();
        spawning = this.Start(spawner);
    }

    public void Spawn(int kind, bool big = false)
    {
        var monster = scene.monsterSp.Spawn(template, StageLayout.MonsterSpawn);
        monster.SetUp(kind, big);
        monsterList.Add(monster);
    }

    /// <summary>False if the monster was not of this wave.</summary>
    public bool Remove(MonsterCtrl monster) => monsterList.Remove(monster);

    /// <summary>Ends the spawning and disowns the monsters, whose deaths then count for nothing.</summary>
    public void Abandon()
    {
        spawning.Stop();
        monsterList.Clear();
    }

    public IEnumerator<Wait> MonsterZenCoroutine(AreaBand band, int wave)
    {
        var dice = scene.Dice;
        var mimics = scene.Data.keyEvolution[4] && dice.Below(100) < MimicWaveChance;
        for (var i = 0; i < Size(wave, band.Number); i++)
        {
            var kind = mimics ? count = AreaBands.MimicKind : Draw(band);
            if (i > 0)
            {
                yield return dice.Roll(2, 6) * (0.1f - 0.001f * band.Number);
            }
            else if (wave == LastOfStage)
            {
                Spawn(kind, big: true);
            }

            Spawn(kind);
        }
    }
}
