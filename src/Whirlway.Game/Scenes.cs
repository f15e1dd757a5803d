/*
 * Maps scene names to factories, so that a scene can be created from its name alone. Create looks
 * the name up and runs its factory with the current session, while Names and IsPlayScene answer
 * from the same table. A scene therefore has to be entered in the table before any of them knows
 * it.
 */
using Whirlway.Game.Air;
using Whirlway.Game.Cloud;
using Whirlway.Game.Modes.Battle;
using Whirlway.Game.Modes.Car;
using Whirlway.Game.Modes.Dps;
using Whirlway.Game.Modes.Dragon;
using Whirlway.Game.Modes.Dungeon;
using Whirlway.Game.Modes.Mine;
using Whirlway.Game.Modes.Time;
using Whirlway.Game.Modes.Water;
using Whirlway.Game.Shell.Startup;

namespace Whirlway.Game;

/// <summary>Every scene, by name.</summary>
public static class Scenes
{
    public const string Title = "TitleScene";
    public const string Account = "AccountScene";
    public const string Loading = "LoadingScene";
    public const string Main = "GameScene";

    /// <summary>Loads the account's cloud copy and leads back to the account scene.</summary>
    public const string CloudLoad = "CloudLoadScene";

    /// <summary>The arena. It is entered directly, and a loading screen asked for it leads to the main scene instead.</summary>
    public const string Battle = "BattleScene";

    /// <summary>
    /// The modes take their keys from their own rules, so a renamed mode needs no change here. Two
    /// entries with one key would not fail: the later would silently replace the earlier. A new
    /// entry counts as a play scene unless IsPlayScene excludes it by name.
    /// </summary>
    private static readonly Dictionary<string, Func<GameSession, SessionScene>> Table = new()
    {
        [Title] = game => new TitleManager(game),
        [Account] = game => new AccountScene(game),
        [Loading] = game => new LoadingCtrlManager(game),
        [Main] = game => new GameScene(game),
        [CloudLoad] = game => new CloudLoadScene(game),
        [Battle] = game => new BattleScene(game),
        [AirRules.Mode.Scene] = game => new AirStageManager(game),
        [DungeonRules.Mode.Scene] = game => new DungeonStageManager(game),
        [DpsStageManager.Rules.Scene] = game => new DpsStageManager(game),
        [MineStageManager.Rules.Scene] = game => new MineStageManager(game),
        [CarRules.Mode.Scene] = game => new CarStageManager(game),
        [DragonRules.Mode.Scene] = game => new DragonStageManager(game),
        [TimeRules.Mode.Scene] = game => new TimeStageManager(game),
        [WaterRules.Mode.Scene] = game => new WaterStageManager(game),
    };

    public static IReadOnlyCollection<string> Names => Table.Keys;

    /// <summary>The main scene or a mode's.</summary>
    public static bool IsPlayScene(string name) => Table.ContainsKey(name) && name is not (Title or Account or Loading or CloudLoad or Battle);

    /// <summary>
    /// Each call builds a new scene. A name missing from the table throws KeyNotFoundException, so
    /// a name that may be unknown has to be checked against Names first.
    /// </summary>
    internal static SessionScene Create(string name, GameSession game) => Table[name](game);
}
