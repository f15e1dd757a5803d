/*
 * Ties each monster's kind number to its name term and to the way it moves. A kind is a position
 * in the name list, counted from zero, and the gait tables hold the same numbers. Moving or
 * inserting a name therefore shifts the later kinds away from their gaits.
 */
using System.Collections.Immutable;
using Whirlway.Game.Combat;

namespace Whirlway.Game.Stage;

/// <summary>The 190 monsters of the main stage.</summary>
public static class MonsterKinds
{
    /// <summary>The name terms, by kind. Only the first nine areas' monsters have terms of their own.</summary>
    [Terms]
    public static readonly ImmutableArray<string> Names =
    [
        "Rabbit", "Chicken", "Sheep", "Pig", "Crow", "Deer", "Alpaca",
        "Slime", "Stone Slime", "Thunder Slime", "Frost Slime", "Wind Slime", "Poison Slime", "Flame Slime",
        "Mini Golem", "Mini Stone Golem", "Mini Thunder Golem", "Mini Frost Golem",
        "Mini Wind Golem", "Mini Fire Golem", "Mini Poison Golem",
        "Flaming Rabbit", "Metallic Crow", "Native Chicken", "Mossy Deer", "Wandering Alpaca", "Big Chicken", "Steel Pig",
        "Camel", "Lizard", "Eagle", "Meerkat", "Cactus", "Scorpion", "Hyena",
        "Enhanced Wind Slime", "Enhacned Poison Slime", "Enhanced Stone Slime", "Gang Slime",
        "Apple Slime", "Thorny Slime", "Enhanced Thunder Slime",
        "Amethyst Golem", "Flying Golem", "Poison Mushroom Golem", "Shocking Golem", "Spore Golem", "Steel Horn Golem", "Light Golem",
        "Pancho Camel", "Scarf Lizard", "Laser Eagle", "Flaming Meerkat", "Enhanced Cactus", "Red Scorpion", "Zombie Hyena",
        "Frost Dralloon", "Grass Dralloon", "Shocking Dralloon", "Devil Dralloon",
        "Poison Dralloon", "Water Dralloon", "Swamp Dralloon",
        .. Enumerable.Range(1, 127).Select(number => $"MonsterName{number}"),
    ];

    /// <summary>
    /// Kinds 7 to 13 and 35 to 41, the two runs of seven slimes in the name list.
    /// </summary>
    private static readonly int[] Slimes = [7, 8, 9, 10, 11, 12, 13, 35, 36, 37, 38, 39, 40, 41];

    /// <summary>
    /// Kind 30 is the Eagle; from 63 on the names are numbered, so 67 is MonsterName5.
    /// </summary>
    private static readonly int[] Fliers =
    [
        18, 30, 43, 51, 56, 57, 58, 59, 60, 61, 62, 67, 83, 85, 87, 88, 89, 91, 95, 97, 100, 107, 117, 125, 129, 140, 141, 153,
        154, 158, 161, 165, 166, 168, 169, 171, 179, 180, 183,
    ];

    /// <summary>
    /// A kind in neither table walks, as 0, the Rabbit, does; so would a number past the end of the
    /// names, since nothing checks the range.
    /// </summary>
    public static Gait GaitOf(int kind) => Slimes.Contains(kind) ? Gait.Hop : Fliers.Contains(kind) ? Gait.Fly : Gait.Walk;
}
