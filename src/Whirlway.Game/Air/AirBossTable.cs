/*
 * Holds the fixed data of the air bosses as one array of rows, numbered from 1, and finds a row by
 * its number. A row joins plain values, such as damage, feathers and opener, to a factory that
 * builds a new script on each call, so battles can share a row but not a script's state. The
 * muzzle arrays above the rows are built once and handed to the scripts of several bosses.
 * AirBossChecks walks all the rows, AirBossManager looks one up before a battle, and AirBossCtrl
 * takes its looks, hit rules and scripts from the row it is given.
 */
using Whirlway.Game.Air.Scripts;

namespace Whirlway.Game.Air;

/// <summary>The seventy air bosses: fourteen kinds, each at five difficulties.</summary>
public static class AirBossTable
{
    /// <summary>
    /// Serves as the upper bound of Of and, plus one, as the size of the array in AirBossChecks, so
    /// it must equal the number of rows. Were it 71 with seventy rows, Of(71) would pass the range
    /// test and then index past the end. Were it 69, boss 70 could not be looked up, and
    /// AirBossChecks would throw on storing entry 70 in an array whose last index is 69. A new boss
    /// therefore needs a change in DataManager as well as a row here.
    /// </summary>
    public const int Count = DataManager.AirBosses;

    /// <summary>What the rope and dash bosses show as their attack, whatever their damage.</summary>
    private const string RopeAttack = "999,999,999,999";
    /// <summary>
    /// Text, because it is only shown, and because the number is above the largest long,
    /// 9,223,372,036,854,775,807, so Damage could not hold it. The falcon rows, 37 to 40 and 54,
    /// pass it as AttackText, while their hit points still come from Damage: boss 37 has
    /// 2,621,440,000 times 2,500, or 6,553,600,000,000. Changing this text makes no boss stronger
    /// or weaker.
    /// </summary>
    private const string DashAttack = "9,999,999,999,999,999,999";

    /// <summary>
    /// Must stay above the fans: static fields are initialised in the order they are written, so a
    /// fan built earlier would read a zero vector and start from the boss's middle. The script
    /// factories in the rows are free of that order, since they read these fields only when called;
    /// the phantoms' factories build fresh fans from this point each time. The x is negative
    /// because an unmirrored boss faces left.
    /// </summary>
    private static readonly Vector2 Mouth = new(-0.75f, -0.1f);

    // Rays 14 degrees apart leave the player room between them at the width of the sky.
    private static readonly Muzzle[] ThreeShots = Muzzle.Fan(3, 28, Mouth);
    /// <summary>
    /// The second argument is the whole spread, and five rays have four gaps, so 56 / 4 keeps the
    /// 14 degrees. Another count needs a spread of 14 times one less than the count: nine rays
    /// would take 112. Bosses 2 and 5 are given this same array, so a script that wrote to it would
    /// change later battles too.
    /// </summary>
    private static readonly Muzzle[] FiveShots = Muzzle.Fan(5, 56, Mouth);
    /// <summary>
    /// Six gaps of 14 degrees make 84. Clouds and beetles fire this from "hard" upwards, as bosses
    /// 3, 22 and 45 and bosses 6, 23 and 46, so their fan stops growing there. Damage goes on
    /// growing, and the hit points with it: the cloud's runs 90,000, 4,500,000, 225,000,000, fifty
    /// times more at each step. Bullet speed does not follow: the beetle's falls from 4 at "hard"
    /// to 2 at "hell".
    /// </summary>
    private static readonly Muzzle[] SevenShots = Muzzle.Fan(7, 84, Mouth);
    /// <summary>
    /// A single muzzle written out by hand, further forward and higher than the mouth. Only the
    /// witches, 66 to 70, use it, and they all build the same aimed Bob from it, so their first
    /// script is no harder at one difficulty than at another. The step lies in the Lattice that
    /// runs beside it, whose arguments go from 2 and 19 to 6 and 27, rising by 1 and 2 each time.
    /// </summary>
    private static readonly Muzzle[] WandShot = [new(new Vector2(-0.9f, 0.3f), 0)];

    /// <summary>
    /// A row must stand one index below its number, because Of reads by position and does not
    /// compare Number. New rows therefore go at the end, and a kind's rows need not be neighbours:
    /// the cloud has 1, 2, 3, 22 and 45. Openers form a tree from boss 1: an easy boss is opened by
    /// the easy one of the kind before it, a harder one by the step below in its own kind, so
    /// beating 4 opens 5 and 7. From easy to "hell", damage is 1, 4, 9 and 450 times the kind's
    /// easy figure.
    /// </summary>
    private static readonly AirBossRow[] Rows =
    [
        new(1, AirKind.Cloud, "easy", 10_000, 20, 1, AirTint.White, 0) { Script = () => new Bob(ThreeShots), NinjaCounts = false, SplitNinja = true },
        new(2, AirKind.Cloud, "Normals", 40_000, 40, 1.3f, AirTint.White, 1) { Script = () => new Bob(FiveShots), FadesIn = true },
        new(3, AirKind.Cloud, "hard", 90_000, 60, 1.6f, AirTint.White, 2) { Script = () => new Bob(SevenShots) },
        new(4, AirKind.Beetle, "easy", 40_000, 80, 3, AirTint.Stage2, 1) { Script = () => new Charge(ThreeShots), Lethal = true },
        new(5, AirKind.Beetle, "Normals", 160_000, 100, 3.5f, AirTint.Stage2, 4) { Script = () => new Charge(FiveShots), Lethal = true, FadesIn = true },
        new(6, AirKind.Beetle, "hard", 360_000, 120, 4, AirTint.Stage2, 5) { Script = () => new Charge(SevenShots), Lethal = true, FadesIn = true },
        // Scene choices for the phantoms: they show their attack pose and a faded look while they cannot be hit, and their fans
        // leave the mouth, 0.75 left of and 0.1 below the middle, their rays evenly spread, the first fan over 40 to 60 degrees
        // and the second over 20 to 45.
        new(7, AirKind.Phantom, "easy", 160_000, 140, 3, AirTint.Stage3, 4) { Script = () => new Teleport(Muzzle.Fan(3, 40, Mouth), Muzzle.Fan(2, 20, Mouth)), FadesIn = true },
        new(8, AirKind.Phantom, "Normals", 640_000, 160, 3, AirTint.Stage3, 7) { Script = () => new Teleport(Muzzle.Fan(4, 50, Mouth), Muzzle.Fan(3, 33, Mouth)), FadesIn = true },
        new(9, AirKind.Phantom, "hard", 1_440_000, 180, 3, AirTint.Stage3, 8) { Script = () => new Teleport(Muzzle.Fan(5, 60, Mouth), Muzzle.Fan(4, 45, Mouth)), FadesIn = true },
        // Scene choices for the suns: four, five or six arms, 0.8 from the middle and evenly round, each firing outwards.
        new(10, AirKind.Sun, "easy", 640_000, 200, 2, AirTint.Stage4, 7) { Script = () => new Spin(4, reverses: false, bobs: false), FadesIn = true },
        new(11, AirKind.Sun, "Normals", 2_560_000, 220, 2, AirTint.Stage4, 10) { Script = () => new Spin(4, reverses: true, bobs: false), FadesIn = true },
        new(12, AirKind.Sun, "hard", 5_760_000, 240, 2, AirTint.Stage4, 11) { Script = () => new Spin(4, reverses: true, bobs: true), FadesIn = true },
        // Scene choices for the knot captains: the first rope's gap runs from 0.2 to 2.4 high, the second's from 4.4 to 6.6.
        new(13, AirKind.Balloon, "easy", 2_560_000, 260, 2, AirTint.Stage5, 10) { Script = () => new Knot(3, 1.6f), AttackText = RopeAttack, FadesIn = true },
        new(14, AirKind.Balloon, "Normals", 10_240_000, 280, 2, AirTint.Stage5, 13) { Script = () => new Knot(2, 1.1f), AttackText = RopeAttack, FadesIn = true },
        new(15, AirKind.Balloon, "hard", 23_040_000, 300, 2, AirTint.Stage5, 14) { Script = () => new Knot(1.5f, 0.9f), AttackText = RopeAttack, FadesIn = true },
        new(16, AirKind.Saucer, "easy", 10_240_000, 320, 2, AirTint.White, 13) { Script = () => new Waypoint(3.09f, 0.3f, 6) },
        new(17, AirKind.Saucer, "Normals", 40_960_000, 340, 2, AirTint.White, 16) { Script = () => new Waypoint(2.58f, 0.25f, 9) },
        new(18, AirKind.Saucer, "hard", 92_160_000, 360, 2, AirTint.White, 17) { Script = () => new Waypoint(2.58f, 0.2f, 12) },
        new(19, AirKind.Whale, "easy", 40_960_000, 380, 2, AirTint.Stage2, 16) { Script = () => new Dive(0.15f, 1.2f, 1, 3) },
        new(20, AirKind.Whale, "Normals", 163_840_000, 400, 2, AirTint.Stage2, 19) { Script = () => new Dive(0.125f, 1, 1.5f, 5) },
        new(21, AirKind.Whale, "hard", 368_640_000, 420, 2, AirTint.Stage2, 20) { Script = () => new Dive(0.1f, 0.8f, 2, 7) },
        new(22, AirKind.Cloud, "hell", 4_500_000, 80, 2, AirTint.White, 3) { Script = () => new Bob(SevenShots), FadesIn = true },
        new(23, AirKind.Beetle, "hell", 18_000_000, 140, 2, AirTint.Stage2, 6) { Script = () => new Charge(SevenShots), Lethal = true, FadesIn = true },
        new(24, AirKind.Phantom, "hell", 72_000_000, 200, 2, AirTint.Stage3, 9) { Script = () => new Teleport(Muzzle.Fan(6, 70, Mouth), Muzzle.Fan(5, 56, Mouth)), FadesIn = true },
        new(25, AirKind.Sun, "hell", 288_000_000, 260, 2, AirTint.Stage4, 12) { Script = () => new Spin(5, reverses: true, bobs: true), FadesIn = true },
        new(26, AirKind.Balloon, "hell", 1_152_000_000, 320, 2, AirTint.Stage5, 15) { Script = () => new Knot(1.5f, 0.9f), AttackText = RopeAttack, FadesIn = true },
        new(27, AirKind.Saucer, "hell", 4_608_000_000, 380, 2, AirTint.White, 18) { Script = () => new Waypoint(2.58f, 0.2f, 12) },
        new(28, AirKind.Whale, "hell", 18_432_000_000, 440, 2, AirTint.Stage2, 21) { Script = () => new Dive(0.1f, 0.8f, 2, 7, stopsMoves: true) },
        new(29, AirKind.Owl, "easy", 163_840_000, 440, 2, AirTint.Stage3, 19) { Script = () => new Owl(1, 3, FeatherSpin.Anticlockwise) },
        new(30, AirKind.Owl, "Normals", 655_360_000, 460, 2, AirTint.Stage3, 29) { Script = () => new Owl(0.9f, 3.5f, FeatherSpin.Alternating) },
        new(31, AirKind.Owl, "hard", 1_474_560_000, 480, 2, AirTint.Stage3, 30) { Script = () => new Owl(0.8f, 4, FeatherSpin.Random) },
        new(32, AirKind.Owl, "hell", 73_728_000_000, 500, 2, AirTint.Stage3, 31) { Script = () => new Owl(0.8f, 4, FeatherSpin.Random) },
        new(33, AirKind.Frog, "easy", 655_360_000, 500, 4, AirTint.Stage4, 29) { Script = () => new Leaves(2, attacksOnZero: true, 3, 0.05f, walks: false), HiddenLeaves = 3, FadesIn = true },
        new(34, AirKind.Frog, "Normals", 2_621_440_000, 520, 4.5f, AirTint.Stage4, 33) { Script = () => new Leaves(3, attacksOnZero: false, 4, 0.04f, walks: false), HiddenLeaves = 2, FadesIn = true },
        new(35, AirKind.Frog, "hard", 5_898_240_000, 540, 5, AirTint.Stage4, 34) { Script = () => new Leaves(4, attacksOnZero: false, 5, 0.03f, walks: false), HiddenLeaves = 1, FadesIn = true },
        new(36, AirKind.Frog, "hell", 294_912_000_000, 560, 5.5f, AirTint.Stage4, 35) { Script = () => new Leaves(4, attacksOnZero: false, 5, 0.03f, walks: true), HiddenLeaves = 0, FadesIn = true },
        new(37, AirKind.Falcon, "easy", 2_621_440_000, 560, 2, AirTint.Stage4, 33) { Script = () => new Dash(2, 1.4f, 5), AttackText = DashAttack, Lethal = true, FadesIn = true },
        new(38, AirKind.Falcon, "Normals", 10_485_760_000, 580, 2, AirTint.Stage4, 37) { Script = () => new Dash(3, 1.1f, 5), AttackText = DashAttack, Lethal = true, FadesIn = true },
        new(39, AirKind.Falcon, "hard", 23_592_960_000, 600, 2, AirTint.Stage4, 38) { Script = () => new Dash(4, 0.8f, 5), AttackText = DashAttack, Lethal = true, FadesIn = true },
        new(40, AirKind.Falcon, "hell", 1_179_648_000_000, 620, 2, AirTint.Stage4, 39) { Script = () => new Dash(4, 0.8f, 6), AttackText = DashAttack, Lethal = true, FadesIn = true },
        new(41, AirKind.Rabbit, "easy", 10_485_760_000, 620, 6, AirTint.Stage3, 37) { Script = () => new Boxes(2), MissAfterHit = true, FadesIn = true },
        new(42, AirKind.Rabbit, "normal", 41_943_040_000, 640, 6.5f, AirTint.Stage3, 41) { Script = () => new Boxes(1.8f), NinjaCounts = false, MissAfterHit = true, FadesIn = true },
        new(43, AirKind.Rabbit, "hard", 94_371_840_000, 660, 7, AirTint.Stage3, 42) { Script = () => new Boxes(1.6f), MissAfterHit = true, FadesIn = true },
        new(44, AirKind.Rabbit, "hell", 4_718_592_000_000, 680, 7, AirTint.Stage3, 43) { Script = () => new Boxes(1.6f), MissAfterHit = true, FadesIn = true },
        new(45, AirKind.Cloud, "Hardcore", 225_000_000, 100, 2, AirTint.Hardcore, 22) { Script = () => new Bob(SevenShots), FadesIn = true },
        new(46, AirKind.Beetle, "Hardcore", 900_000_000, 160, 2, AirTint.Hardcore, 23) { Script = () => new Charge(SevenShots), Lethal = true, FadesIn = true },
        new(47, AirKind.Phantom, "Hardcore", 3_600_000_000, 220, 2, AirTint.Hardcore, 24) { Script = () => new Teleport(Muzzle.Fan(6, 70, Mouth), Muzzle.Fan(5, 56, Mouth)), FadesIn = true },
        new(48, AirKind.Sun, "Hardcore", 14_400_000_000, 280, 2, AirTint.Hardcore, 25) { Script = () => new Spin(6, reverses: true, bobs: true), FadesIn = true },
        new(49, AirKind.Balloon, "Hardcore", 57_600_000_000, 340, 2, AirTint.Hardcore, 26) { Script = () => new Knot(1.5f, 0.9f), AttackText = RopeAttack, FadesIn = true },
        new(50, AirKind.Saucer, "Hardcore", 230_400_000_000, 400, 2, AirTint.Hardcore, 27) { Script = () => new Waypoint(2.58f, 0.2f, 12) },
        new(51, AirKind.Whale, "Hardcore", 921_600_000_000, 460, 2, AirTint.Hardcore, 28) { Script = () => new Dive(0.1f, 0.8f, 2, 7, stopsMoves: true) },
        new(52, AirKind.Owl, "Hardcore", 3_686_400_000_000, 520, 2, AirTint.Hardcore, 32) { Script = () => new Owl(0.8f, 4, FeatherSpin.Random) },
        new(53, AirKind.Frog, "Hardcore", 29_491_200_000_000, 580, 5.5f, AirTint.Hardcore, 36) { Script = () => new Leaves(4, attacksOnZero: false, 5, 0.03f, walks: true), HiddenLeaves = 0, FadesIn = true },
        new(54, AirKind.Falcon, "Hardcore", 58_982_400_000_000, 640, 2, AirTint.Hardcore, 40) { Script = () => new Dash(4, 0.8f, 6), AttackText = DashAttack, Lethal = true, FadesIn = true },
        new(55, AirKind.Rabbit, "Hardcore", 235_929_600_000_000, 700, 7, AirTint.Hardcore, 44) { Script = () => new Boxes(1.6f), MissAfterHit = true, FadesIn = true },
        // Scene choice: the fairy's shot leaves 0.25 s into its throwing clip, from its wand, at the aimed speed.
        new(56, AirKind.Fairy, "easy", 41_943_040_000, 680, 2, AirTint.White, 41) { Script = () => new Fairy(1, 1), FadesIn = true },
        new(57, AirKind.Fairy, "Normals", 167_772_160_000, 700, 2, AirTint.White, 56) { Script = () => new Fairy(0.85f, 0.9f), FadesIn = true },
        new(58, AirKind.Fairy, "hard", 377_487_360_000, 720, 2, AirTint.White, 57) { Script = () => new Fairy(0.7f, 0.8f), FadesIn = true },
        new(59, AirKind.Fairy, "hell", 18_874_368_000_000, 740, 2, AirTint.White, 58) { Script = () => new Fairy(0.55f, 0.7f), FadesIn = true },
        new(60, AirKind.Fairy, "Hardcore", 943_718_400_000_000, 760, 2, AirTint.White, 59) { Script = () => new Fairy(0.4f, 0.6f), FadesIn = true },
        new(61, AirKind.Hive, "easy", 167_772_160_000, 740, 2, null, 56) { Script = () => new Hive(50, 1, 1), FadesIn = true },
        new(62, AirKind.Hive, "Normals", 671_088_640_000, 760, 2, null, 61) { Script = () => new Hive(45, 0.9f, 0.9f), FadesIn = true },
        new(63, AirKind.Hive, "hard", 1_509_949_440_000, 780, 2, null, 62) { Script = () => new Hive(40, 0.8f, 1), FadesIn = true },
        new(64, AirKind.Hive, "hell", 75_497_472_000_000, 800, 2, null, 63) { Script = () => new Hive(35, 0.7f, 1), FadesIn = true },
        new(65, AirKind.Hive, "Hardcore", 3_774_873_600_000_000, 820, 2, null, 64) { Script = () => new Hive(30, 0.6f, 1), FadesIn = true, BigBar = true },
        // Scene choice: where the witch's beams lie, and her ward as the group that lights every turn; her shot as the fairy's.
        new(66, AirKind.Witch, "easy", 671_088_640_000, 800, 2, null, 61) { Script = () => new Bob(WandShot, aimed: true), Beside = () => new Lattice(2, 19), FadesIn = true, BigBar = true, NinjaCounts = false, SplitNinja = true },
        new(67, AirKind.Witch, "Normals", 2_684_354_560_000, 820, 2, null, 66) { Script = () => new Bob(WandShot, aimed: true), Beside = () => new Lattice(3, 21), FadesIn = true, BigBar = true, NinjaCounts = false, SplitNinja = true },
        new(68, AirKind.Witch, "hard", 6_039_797_760_000, 840, 2, null, 67) { Script = () => new Bob(WandShot, aimed: true), Beside = () => new Lattice(4, 23), FadesIn = true, BigBar = true, NinjaCounts = false, SplitNinja = true },
        new(69, AirKind.Witch, "hell", 301_989_888_000_000, 860, 2, null, 68) { Script = () => new Bob(WandShot, aimed: true), Beside = () => new Lattice(5, 25), FadesIn = true, BigBar = true, NinjaCounts = false, SplitNinja = true },
        new(70, AirKind.Witch, "Hardcore", 15_099_494_400_000_000, 880, 2, null, 69) { Script = () => new Bob(WandShot, aimed: true), Beside = () => new Lattice(6, 27), FadesIn = true, BigBar = true, NinjaCounts = false, SplitNinja = true },
    ];

    /// <summary>
    /// Hands out the array itself as a read-only list, not a copy, in the order of the numbers and
    /// not grouped by kind. Its index is one less than the boss number, so All[21] is boss 22; to
    /// find a boss by number, use Of, which does that step and answers null outside the range. Null
    /// is a normal answer there: Of(0) gives it, and 0 is what boss 1 carries as its opener, so a
    /// caller that follows openers must expect it.
    /// </summary>
    public static IReadOnlyList<AirBossRow> All => Rows;

    /// <summary>The row of a boss number from 1 to 70, or null.</summary>
    public static AirBossRow? Of(long number) => number is >= 1 and <= Count ? Rows[number - 1] : null;
}
