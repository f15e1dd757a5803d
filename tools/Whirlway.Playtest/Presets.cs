/*
 * Fills a DataManager with ready-made progress, chosen by name through ByName. Middle and Maxed
 * both rely on Progress for the stage, currencies and board, and write the rest themselves. They
 * change the given data in place and leave fields they do not name as they were.
 */
using Whirlway.Game.Balance;
using Whirlway.Game.State;

namespace Whirlway.Playtest;

/// <summary>States from further along the road, to be set before a scene is opened.</summary>
public static class Presets
{
    public static readonly IReadOnlyDictionary<string, Action<DataManager>> ByName = new Dictionary<string, Action<DataManager>>
    {
        ["fresh"] = _ => { },
        ["middle"] = Middle,
        ["maxed"] = Maxed,
    };

    /// <summary>Some days in: every feature open, much still to buy.</summary>
    public static void Middle(DataManager data)
    {
        Progress(data, stage: 400, purse: 50_000, bestLevel: 14, piecesPerLevel: 1);
        (data.damageLevel, data.healthLevel, data.boomerangMaxLevel, data.magnetLevel, data.autoCreateLevel) = (900, 600, 15, 5, 5);
        (data.rainSkillLevel, data.shadowSkillLevel, data.angerSkillLevel, data.fireSkillLevel, data.ninjaSkillLevel) = (1, 1, 1, 1, 1);
        // Only the first three slots are raised; later ones keep their values.
        data.createSkillLevel.Items.AsSpan(0, 3).Fill(40);
        data.monkeyCheck = data.keyCheck = true;
        data.bossClear.Items.AsSpan(0, 4).Fill(true);
        data.defenceClear.Items.AsSpan(0, 4).Fill(true);
    }

    /// <summary>The end of every table, with the longest numbers the game can show.</summary>
    public static void Maxed(DataManager data)
    {
        // Fields are picked by the text of their keys, so a new saved field whose key contains
        // "Level" is included here without further change.
        var fields = SavedFields.All.Where(field => field.Key.Contains("Level") || field.Key.StartsWith("Artifact", StringComparison.Ordinal)
            || field.Key.StartsWith("boomerangAwaken", StringComparison.Ordinal) || field.Key.StartsWith("boomerangLimit", StringComparison.Ordinal));
        foreach (var field in fields.Where(field => field.Range is not null && !field.Key.Contains("Exp")))
        {
            // Clamping int.MaxValue gives the top of the field's range: a range of 0 to 15 stores
            // 15. A range reaching beyond int.MaxValue stores int.MaxValue itself.
            field.TrySetText(data, field.Range!.Clamp(int.MaxValue).Plain());
        }

        // This comes after the loop above so that its values stand wherever both write the same
        // field.
        Progress(data, stage: 1_200_000, purse: 9_000_000_000_000_000_000, bestLevel: DataManager.BoomerangLevels - 1, piecesPerLevel: 4);
        foreach (var companion in Companion.All)
        {
            companion.Owned(data) = true;
            Array.Fill(companion.Evolutions(data).Items, true);
        }

        foreach (var flags in Costumes.All.Select(costume => costume.Flags(data)).Append(data.bossClear).Append(data.defenceClear))
        {
            Array.Fill(flags.Items, true);
        }

        Array.Fill(data.airBossClearCheck, true);
        Array.Fill(data.ore, 1_000_000);
        // The ability runs 1, 8, 15 up to 64 and starts over every ten levels: level 9 gives 64,
        // level 10 gives 1.
        for (var level = 0; level < DataManager.BoomerangLevels; level++)
        {
            (data.ability[level], data.abilityPercent[level]) = (level * 7 % 70 + 1, 100);
        }

        (data.currentPet, data.currentAurora, data.autoSkillCheck) = (3, 5, true);
        data.dragonBestDamageString = "98765432109876543210";
    }

    /// <summary>
    /// The best level must be at least 14, as the board's span of 15 levels ends at it and would
    /// otherwise start below zero.
    /// </summary>
    private static void Progress(DataManager data, long stage, long purse, int bestLevel, int piecesPerLevel)
    {
        const int LevelsOnBoard = 15;
        (data.stage, data.bestStageCount, data.boomerangBestLevel, data.tutorial, data.todayNotice, data.playTime) = (stage, stage, bestLevel, 6, true, 100_000);
        foreach (var currency in Currency.All)
        {
            // Adding the difference brings the balance to the purse whatever it was: from 300 to
            // 50,000 it adds 49,700.
            currency.Add(data, purse - currency.Balance(data));
        }

        // Best level 14 fills slots 0 to 14; slots outside the span are left alone.
        data.boomerang.AsSpan(bestLevel + 1 - LevelsOnBoard, LevelsOnBoard).Fill(piecesPerLevel);
        Array.Clear(data.bossTime.Items);
        Array.Clear(data.defenceTime.Items);
    }
}
