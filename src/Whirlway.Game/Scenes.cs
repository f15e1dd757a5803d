namespace Whirlway.Game;

/// <summary>Every scene, by name.</summary>
public static class Scenes
{
    public const string Main = "GameScene";

    private static readonly Dictionary<string, Func<GameSession, SessionScene>> Table = new()
    {
        [Main] = game => new GameScene(game),
    };

    public static IReadOnlyCollection<string> Names => Table.Keys;

    internal static SessionScene Create(string name, GameSession game) => Table[name](game);
}
