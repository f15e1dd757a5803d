using System.Globalization;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Modes;
using Whirlway.Game.Modes.Dragon;
using Whirlway.Game.Player;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Modes;

/// <summary>
/// The key moments after the end of a run in the side scenes and the Air battle, counted from the end: which of the exit and the
/// give-up shows, the banner, what a late weapon and the floating numbers do, what is paid and when, and what Escape closes.
/// Each scene and ending is played once; a row a moment. What is expected reads:
/// <list type="bullet">
/// <item><c>shows ExitButtonClick</c>, <c>hides DungeonGiveUpButtonClick</c>: a button of that name can be seen, or none;</item>
/// <item><c>presses CarStart</c>: a click on the button of that name would be taken;</item>
/// <item><c>label X 4</c>, <c>no label Fail</c>: a label that reads so can be seen, or none;</item>
/// <item><c>text 777</c>, <c>no text 555</c>: a floating text that reads so is up, or none;</item>
/// <item><c>banner ui/button-gold</c>: the picture of the banner that ends the run;</item>
/// <item><c>streaks 0.25</c>: how strongly the speed lines show;</item>
/// <item><c>refilled True</c>: the player has hit points again;</item>
/// <item><c>bar 0.36</c>: how full the bar over his head is;</item>
/// <item>anything else, such as <c>dragonBall 4</c>: a saved field and its value.</item>
/// </list>
/// </summary>
public class RunEndTests
{
    /// <summary>Dealt before the end: one short of the Dragon's second tier, which pays 4 against the first's 2.</summary>
    private const long ShortOfSecondTier = 649_999;

    private static readonly RunEnding Died = new("died", (_, scene) => scene.EndRun(RunEnd.Failed));

    private static readonly RunEnding GaveUp = new("gave up", (game, _) => game.Press("DungeonGiveUpButtonClick"));

    /// <summary>In the Dungeon the party is sprinting by then; the car is under way.</summary>
    private static readonly RunEnding GaveUpUnderWay = new("gave up at 0.8 s", (game, _) =>
    {
        game.Wait(0.8);
        game.Press("DungeonGiveUpButtonClick");
    });

    /// <summary>A boomerang that was in the air when the clock ran out lands on the dragon half a second later.</summary>
    private static readonly RunEnding DiedWithALateHit = new("died, a boomerang lands at 0.5", DealtShort, (0.5, (_, scene) =>
    {
        var dragon = ((DragonStageManager)scene).Dragon;
        dragon.HitByTag(new WeaponTag(WeaponKind.Boomerang), dragon.WorldPosition);
    }
    ));

    private static readonly RunEnding LeftAtOnce = new("died, left at 0.3", DealtShort, (0.3, (game, _) => game.Press("ExitButtonClick")));

    /// <summary>A monkey's number and a plain one are up as the run ends.</summary>
    private static readonly RunEnding DiedUnderNumbers = new("died under numbers", (_, scene) =>
    {
        scene.Effects.UICreate(TextKind.Monkey, scene.Player.WorldPosition, "777");
        scene.Effects.UICreate(TextKind.Damage, scene.Player.WorldPosition, "555");
        scene.EndRun(RunEnd.Failed);
    });

    private static readonly RunEnding DiedThenEscapeTwice = new(
        "died, Escape at 1 and 1.1", Died.Ends, (1, (game, _) => game.Escape()), (1.1, (game, _) => game.Escape()));

    public static readonly RunMoment[] Moments =
    [
        // The Dragon's run is settled as its result opens, 0.71 s after the end, by what has landed until then; a weapon still in
        // the air counts, and can lift the tier. Leaving earlier is paid at once.
        new("DragonScene", DiedWithALateHit, 0.7, "dragonBall 0"),
        new("DragonScene", DiedWithALateHit, 0.72, "dragonBall 4"),
        new("DragonScene", DiedWithALateHit, 0.72, "label X 4"),
        new("DragonScene", LeftAtOnce, 0.3, "dragonBall 2"),
        new("DragonScene", LeftAtOnce, 0.3, "dragonBestDamageString 649999"),

        // A death shows the exit at once; a give-up keeps its button, and the exit back, until the field is cleared, but in the
        // Dungeon, whose give-up is a death too, and in the damage test.
        new("DragonScene", Died, 0, "shows ExitButtonClick"),
        new("DragonScene", Died, 0, "hides DungeonGiveUpButtonClick"),
        new("DragonScene", GaveUp, 0, "shows DungeonGiveUpButtonClick"),
        new("DragonScene", GaveUp, 0.68, "hides ExitButtonClick"),
        new("DragonScene", GaveUp, 0.7, "shows ExitButtonClick"),
        new("DragonScene", GaveUp, 0.7, "hides DungeonGiveUpButtonClick"),
        new("DragonScene", GaveUp, 0.7, "dragonBall 0"),
        new("CarScene", GaveUp, 0.5, "shows DungeonGiveUpButtonClick"),
        new("CarScene", GaveUp, 0.72, "shows ExitButtonClick"),
        new("WaterScene", GaveUp, 0.5, "hides ExitButtonClick"),
        new("TimeScene", GaveUp, 0.5, "hides ExitButtonClick"),
        new("TimeScene", GaveUp, 0.72, "shows ExitButtonClick"),
        new("MineScene", GaveUp, 0.5, "hides ExitButtonClick"),
        new("DungeonScene", GaveUp, 0, "shows ExitButtonClick"),

        // The Car, Water and Time scenes end a run under their banner alone: nothing covers the start once the field is clear.
        new("CarScene", Died, 1.72, "presses CarStart"),
        new("WaterScene", Died, 1.72, "presses WaterStart"),
        new("TimeScene", Died, 1.72, "presses TimeStart"),
        new("TimeScene", GaveUp, 0.72, "presses TimeStart"),
        new("DpsScene", GaveUp, 0, "shows ExitButtonClick"),

        // The buttons before a run fade to half as it starts, and back once its field is clear.
        new("DragonScene", Died, 0.6, "alpha SkipNoticeOpen 0.5"),
        new("DragonScene", Died, 0.88, "alpha DragonStart 0.5"),
        new("DragonScene", Died, 1.42, "alpha DragonRefillNotice 1"),
        new("CarScene", GaveUp, 0.68, "alpha CarStart 0.5"),
        new("CarScene", GaveUp, 1.22, "alpha CarStart 1"),
        new("MineScene", Died, 0.6, "alpha MineStart:2 0.5"),
        new("MineScene", Died, 1.08, "alpha MineStart:2 0.5"),
        new("MineScene", Died, 1.62, "alpha MineStart:2 1"),

        // The player's hit points, emptied by the end, fill again as the fade lifts, or a moment after it.
        new("MineScene", GaveUp, 0.68, "refilled False"),
        new("MineScene", GaveUp, 0.72, "refilled True"),
        new("MineScene", Died, 1.08, "refilled False"),
        new("MineScene", Died, 1.12, "refilled True"),
        new("DpsScene", Died, 0.68, "refilled False"),
        new("DpsScene", Died, 0.72, "refilled True"),
        new("DpsScene", GaveUp, 1.08, "refilled False"),
        new("DpsScene", GaveUp, 1.12, "refilled True"),

        // The bar over his head starts its half-second slide up in the tick of the refill, as the fade has lifted.
        new("DungeonScene", Died, 0.7, "bar 0"),
        new("DungeonScene", Died, 0.8, "bar 0.36"),
        new("DungeonScene", Died, 1.2, "bar 1"),

        // The sprint's speed lines, and the car's dust, which shows faintly all through a drive, die away over a second.
        new("DungeonScene", GaveUpUnderWay, 0, "streaks 1"),
        new("DungeonScene", GaveUpUnderWay, 0.5, "streaks 0.25"),
        new("DungeonScene", GaveUpUnderWay, 1, "streaks 0"),
        new("CarScene", GaveUpUnderWay, 0, "streaks 0.6"),
        new("CarScene", GaveUpUnderWay, 0.5, "streaks 0.15"),

        // The clearing of the field takes the numbers away, but the companions', which run out after their own second.
        new("DragonScene", DiedUnderNumbers, 0.28, "text 555"),
        new("DragonScene", DiedUnderNumbers, 0.32, "no text 555"),
        new("DragonScene", DiedUnderNumbers, 0.32, "text 777"),
        new("DragonScene", DiedUnderNumbers, 0.98, "text 777"),
        new("DragonScene", DiedUnderNumbers, 1.02, "no text 777"),
        new("DungeonScene", DiedUnderNumbers, 0.8, "text 777"),
        new("AirScene", DiedUnderNumbers, 0.8, "text 777"),

        // The Air's banner fades in for half a second and straight out again; its result pops 0.9 s after the end, and Escape
        // only opens and closes the rules, over the result.
        new("AirScene", Died, 0.48, "label Fail"),
        new("AirScene", Died, 0.78, "label Fail"),
        new("AirScene", Died, 0.82, "no label Fail"),
        new("DragonScene", Died, 1.28, "label End"),
        new("DragonScene", Died, 1.32, "no label End"),

        // A run that only ends, as its time runs out, shows its word on the bright banner; a lost one warns.
        new("DragonScene", Died, 0.5, "banner ui/button-gold"),
        new("CarScene", Died, 0.5, "banner ui/button-gold"),
        new("DungeonScene", DiedUnderNumbers, 0.5, "banner ui/button-red"),
        new("AirScene", DiedUnderNumbers, 0.3, "banner ui/button-red"),
        new("AirScene", DiedThenEscapeTwice, 1, "shows FailNoticeQuit"),
        new("AirScene", DiedThenEscapeTwice, 1, "shows ItemNoticeQuit"),
        new("AirScene", DiedThenEscapeTwice, 1.1, "shows FailNoticeQuit"),
        new("AirScene", DiedThenEscapeTwice, 1.1, "hides ItemNoticeQuit"),
        new("DragonScene", DiedThenEscapeTwice, 1, "hides FailNoticeQuit"),
        new("DragonScene", DiedThenEscapeTwice, 1, "hides ItemNoticeQuit"),
        new("DragonScene", DiedThenEscapeTwice, 1.1, "shows ItemNoticeQuit"),
    ];

    /// <summary>What starts a run in each scene; the Air battle starts by itself.</summary>
    private static readonly Dictionary<string, string?> Starts = new()
    {
        ["DragonScene"] = "DragonStart",
        ["CarScene"] = "CarStart",
        ["WaterScene"] = "WaterStart",
        ["TimeScene"] = "TimeStart",
        ["MineScene"] = "MineStart:1",
        ["DungeonScene"] = "DungeonStart",
        ["DpsScene"] = "DungeonStart",
        ["AirScene"] = null,
    };

    public static TheoryData<string, string> Runs()
    {
        var runs = new TheoryData<string, string>();
        foreach (var (scene, ending) in Moments.Select(moment => (moment.Scene, moment.Ending.Name)).Distinct())
        {
            runs.Add(scene, ending);
        }

        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheEndOfARunKeepsItsMoments(string sceneName, string ending)
    {
        var moments = Moments.Where(moment => moment.Scene == sceneName && moment.Ending.Name == ending).ToList();
        var (game, scene) = Begun(sceneName);
        // A press is taken in the tick it sends, which is where the end comes.
        var run = moments[0].Ending;
        run.Ends(game, scene);
        var zero = game.Game.Loop.Seconds;
        var steps = run.Then.Select(step => step.At).Concat(moments.Select(moment => moment.At)).Distinct().Order();
        var failures = new List<string>();
        foreach (var at in steps)
        {
            game.Wait(zero + at - game.Game.Loop.Seconds);
            foreach (var (_, act) in run.Then.Where(step => step.At == at))
            {
                act(game, scene);
            }

            failures.AddRange(moments.Where(moment => moment.At == at && !Holds(game, scene, moment.Expected)).Select(moment => moment.ToString()));
        }

        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    // A run of the mode, past its start and under way.
    private static (TestGame Game, ModeScene Scene) Begun(string sceneName)
    {
        var game = TestGame.Start(data => data.tempAirBoss = 1, sceneName);
        var scene = (ModeScene)game.Game.Loop.Scene;
        game.WaitUntil(() => scene.IsReady || scene.isDungeonStart);
        if (Starts[sceneName] is { } start)
        {
            game.Press(start);
        }

        game.WaitUntil(() => scene.isDungeonStart);
        return (game, scene);
    }

    private static bool Holds(TestGame game, ModeScene scene, string expected) => expected.Split(' ', 2) switch
    {
        ["shows", var name] => game.Showing<Button>().Any(button => button.Name == name),
        ["hides", var name] => !game.Showing<Button>().Any(button => button.Name == name),
        ["presses", var name] => game.CanPress(name),
        ["refilled", var full] => (scene.Player.hp > 0).ToString() == full,
        ["label", var text] => game.Labels().Contains(text),
        ["banner", var skin] => scene.Message.Picture == skin,
        ["no", var rest] when rest.StartsWith("label ", StringComparison.Ordinal) => !game.Labels().Contains(rest["label ".Length..]),
        ["text", var text] => scene.Effects.Texts.Contains(text),
        ["no", var rest] when rest.StartsWith("text ", StringComparison.Ordinal) => !scene.Effects.Texts.Contains(rest["text ".Length..]),
        ["alpha", var rest] when rest.Split(' ') is [var name, var alpha] =>
            Math.Abs(game.Showing<Button>().Single(button => button.Name == name).Alpha - float.Parse(alpha, CultureInfo.InvariantCulture)) < 0.01f,
        ["bar", var fill] => Math.Abs(scene.Player.Gauge.Subtree().OfType<Bar>().Single().Fill - float.Parse(fill, CultureInfo.InvariantCulture)) < 0.01f,
        ["streaks", var alpha] => scene.Player.Subtree().OfType<SpeedLines>()
            .All(lines => Math.Abs(lines.Alpha - float.Parse(alpha, CultureInfo.InvariantCulture)) < 0.01f),
        [var key, var value] => SavedFields.Find(key)!.GetText(game.Data) == value,
        _ => throw new ArgumentException(expected),
    };

    private static void DealtShort(TestGame game, ModeScene scene)
    {
        var dragon = (DragonStageManager)scene;
        dragon.AddDamage(ShortOfSecondTier - dragon.damageCount);
        scene.EndRun(RunEnd.Failed);
    }

    /// <summary>How a run ends at 0, and what befalls after, at moments counted from the end.</summary>
    public sealed record RunEnding(string Name, Action<TestGame, ModeScene> Ends, params (double At, Action<TestGame, ModeScene> Act)[] Then);

    public sealed record RunMoment(string Scene, RunEnding Ending, double At, string Expected)
    {
        public override string ToString() => $"{Scene}, {Ending.Name}, at {At:0.00}: {Expected}";
    }
}
