/*
 * Pays the player for a fallen monster, called by MonsterCtrl as it dies outside a running
 * defence. Pay adds the gold straight to the game state, then hands over to Drops for the coins
 * and gems that fly in, and last raises the kill counts. Who made the kill matters: the wall
 * brings less gold from big monsters and mimics, and a skill or companion earns an emerald for a
 * big one.
 */
namespace Whirlway.Game.Stage;

/// <summary>What a monster of a normal stage pays.</summary>
public static class KillReward
{
    private const int GoldBelt = 18;
    private const int GoldPerStage = 3;
    private const int BigFactor = 10;
    private const int MimicFactor = 10;
    private const int GemChance = 40;
    private const int RubyAurora = 6;
    private const int GemAurora = 7;

    /// <summary>
    /// What falls while a lost defence is cleared away behind the fade is paid in gold only: a big one as a small one, unless the
    /// wall took it, and with no coins, gems or count of big monsters.
    /// </summary>
    public static void Pay(GameScene scene, MonsterCtrl monster, Killer killer, Vector2 at)
    {
        var data = scene.Data;
        var isMimic = monster.monsterNum == AreaBands.MimicKind;
        var windingDown = scene.Stage.isDefenceIng;
        var paysBig = monster.IsBig && (killer == Killer.Wall || !windingDown);
        Currency.Gold.Add(data, Gold(scene, paysBig, isMimic, killer));
        if (monster.IsBig && !windingDown)
        {
            Counts.Add(ref data.emerald, killer == Killer.SkillOrCompanion ? 1 : 0);
        }

        if (!windingDown)
        {
            Drops(scene, monster, isMimic, at);
        }

        // These stand outside the checks above, so monsters cleared away after a lost defence
        // count as kills too.
        Counts.Add(ref data.killCountQuest);
        Counts.Add(ref data.killCount);
    }

    private static void Drops(GameScene scene, MonsterCtrl monster, bool isMimic, Vector2 at)
    {
        scene.FlyIns.GoldCreate(at, monster.IsBig);
        if (monster.IsBig)
        {
            DropGems(scene, at);
            Counts.Add(ref scene.Data.bigMonsterCount);
        }

        if (isMimic)
        {
            scene.FlyIns.GoldCreate(at);
            scene.FlyIns.GoldCreate(at);
        }
    }

    private static long Gold(GameScene scene, bool big, bool mimic, Killer killer)
    {
        var data = scene.Data;
        var byWall = killer == Killer.Wall;
        // With table gold 100 at stage 20, a big monster gives 100 x 10 + 60 x 10 = 1600 before
        // the later factors. The wall leaves the stage part at 60, which makes 1060, and also
        // drops the mimic factor.
        var gold = scene.Stats.gold[data.goldLevel].Times(big ? BigFactor : 1)
            .Plus(data.stage.Times(GoldPerStage).Times(big && !byWall ? BigFactor : 1))
            .Times(scene.Dice.Roll(1, 100) < 2 * data.artifact[GoldBelt] ? 2 : 1)
            .Times(mimic && !byWall ? MimicFactor : 1);
        var earlyBonus = data.stage <= MonsterStrength.EarlyStages ? 3 : data.stage <= MonsterStrength.MiddleStages ? 2 : 1;
        return gold.Times(data.GoldDoubleOn()).WithBonus(scene.Stats.currentGoldPercent).Times(earlyBonus);
    }

    private static void DropGems(GameScene scene, Vector2 at)
    {
        var data = scene.Data;
        // Each gem has its own roll, so one monster can drop both, either or neither.
        Drop(Currency.Emerald, GemChance + (data.buyAurora[GemAurora] ? 5 : 0));
        // Levels are stored one index below the purchase flags. With both auroras bought, at ruby
        // level 3 and gem level 4, the chance is 40 + 3 + 5 + 4 = 52.
        Drop(Currency.Ruby, GemChance
            + (data.buyAurora[RubyAurora] ? data.auroraLevel[RubyAurora - 1] + 5 : 0)
            + (data.buyAurora[GemAurora] ? data.auroraLevel[GemAurora - 1] : 0));

        void Drop(Currency gem, int chance)
        {
            if (chance >= scene.Dice.Below(100))
            {
                gem.Add(data, 1);
                scene.FlyIns.Drop(gem, at);
            }
        }
    }
}
