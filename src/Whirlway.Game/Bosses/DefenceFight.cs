using Whirlway.Game.Bosses.Lists;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses;

/// <summary>One long wave of monsters, which is won when the last has fallen.</summary>
public sealed class DefenceFight(GameScene scene, Challenge stage) : IStageFight
{
    private const int MonstersPerBigOne = 20;
    private const float ShortGap = 0.1f;
    private const float LongGap = 0.21f;

    public DefenceStrength Defence { get; } = DefenceLadder.All[stage.Number - 1];

    public int Background => stage.Background;

    /// <summary>How many monsters come, not counting the big ones.</summary>
    private int Size => 4 * stage.Number + 16;

    public void OnSpawnLine()
    {
        var wave = scene.Stage.Wave;
        wave.Begin(DefenceMonsterZenCoroutine(wave));
        scene.Stage.ShowKind(wave.count);
        scene.Hud.Monster.ShowAttack(Defence.Attack);
        scene.Hud.Monster.Hit(Defence.HitPoints, Defence.HitPoints);
    }

    public void OnWaveCleared()
    {
        scene.Bosses.GiveUp();
        scene.Defences.ShowResult(stage, scene.Defences.Win(stage));
        scene.Effects.ClearParticleFunction();
        scene.Player.HpReset();
        scene.Player.MapMove();
    }

    /// <summary>A fall in defence is told as a fall in a boss fight is.</summary>
    public void OnPlayerFell() => scene.Bosses.GiveUpButtonClick();

    private IEnumerator<Wait> DefenceMonsterZenCoroutine(Wave wave)
    {
        var area = DefenceStageTable.AreaOf(stage.Number);
        for (var i = 0; i < Size; i++)
        {
            var kind = wave.Draw(area);
            if (i > 0)
            {
                yield return scene.Dice.Below(2) == 0 ? ShortGap : LongGap;
            }

            wave.Spawn(kind);
            if (i % MonstersPerBigOne == 0)
            {
                wave.Spawn(kind, big: true);
            }
        }
    }
}
