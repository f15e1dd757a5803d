/*
 * Pairs a boss's name term with the word that picks its bullet picture. A boss's row holds its
 * kind, from which AirStageManager titles the panel and AirScript dresses the bullets it shoots.
 */
namespace Whirlway.Game.Air;

/// <summary>One of the drawn kinds of air boss; each is met at five difficulties.</summary>
public sealed record AirKind(string NameTerm, string Bullet)
{
    public static readonly AirKind Cloud = new("AirBossName1", "cloud");
    public static readonly AirKind Beetle = new("AirBossName2", "beetle");
    public static readonly AirKind Phantom = new("AirBossName3", "phantom");
    public static readonly AirKind Sun = new("AirBossName4", "sun");
    public static readonly AirKind Balloon = new("AirBossName5", "balloon");
    public static readonly AirKind Saucer = new("AirBossName6", "saucer");
    public static readonly AirKind Whale = new("AirBossName7", "whale");
    public static readonly AirKind Owl = new("AirBossName8", "owl");
    public static readonly AirKind Frog = new("AirBossName9", "frog");
    public static readonly AirKind Falcon = new("AirBossName10", "falcon");
    /// <summary>
    /// From here the terms leave the numbered pattern, so none can be built from a kind's place.
    /// </summary>
    public static readonly AirKind Rabbit = new("AirBossNameBox", "rabbit");
    public static readonly AirKind Fairy = new("AirFairy", "fairy");
    public static readonly AirKind Hive = new("Honeycomb", "hive");
    public static readonly AirKind Witch = new("Witch", "witch");

    /// <summary>
    /// Built from Bullet at each read: "cloud" gives "air-shots/bullet-cloud", so changing the word
    /// changes the picture asked for.
    /// </summary>
    public string BulletPicture => $"air-shots/bullet-{Bullet}";
}
