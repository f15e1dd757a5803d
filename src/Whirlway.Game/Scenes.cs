using Whirlway.Game.Cloud;

namespace Whirlway.Game;

/// <summary>Every scene, by name.</summary>
public static class Scenes
{
    public const string Main = "GameScene";

    /// <summary>Loads the account's cloud copy and leads back to the account scene.</summary>
    public const string CloudLoad = "CloudLoadScene";

    private static readonly Dictionary<string, Func<GameSession, SessionScene>> Table = new()
    {
        [Main] = game => new GameScene(game),
        [CloudLoad] = game => new CloudLoadScene(game),
    };

    public static IReadOnlyCollection<string> Names => Table.Keys;

    internal static SessionScene Create(string name, GameSession game) => Table[name](game);
}
