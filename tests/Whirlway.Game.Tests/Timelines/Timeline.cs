using System.Globalization;
using System.Text.RegularExpressions;
using Whirlway.Game.Air;
using Whirlway.Game.Combat;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Timelines;

/// <summary>
/// Plays one fight in the real game with a trace on, and holds its key moments against the trace's lines and against where
/// everything in the fight stands at those moments, both read as the script driver prints them.
/// </summary>
internal static class Timeline
{
    /// <summary>Lines and moments are told to the hundredth of a second.</summary>
    private const double SameMoment = 0.005;

    /// <summary>Positions are told to the hundredth of a unit.</summary>
    private const double SamePlace = 0.011;

    /// <summary>How much of the trace around a moment a failure shows.</summary>
    private const double Context = 0.1;

    private static readonly Regex SampleLine = new(@"^\S+ (?<text>(?<name>\S+) at \((?<x>\S+), (?<y>\S+)\)(?<state>.*))$");
    private static readonly Regex HitPoints = new(@"\bhp (?<hp>-?\d+)/");
    private static readonly Regex Picture = new(@"\bshows (?<picture>[^\s,]+)");

    /// <summary>Each fight of a table once: a boss in one situation.</summary>
    public static TheoryData<int, string> Fights(IEnumerable<Moment> moments)
    {
        var fights = new TheoryData<int, string>();
        foreach (var (boss, situation) in moments.Select(moment => (moment.Boss, moment.Situation.Name)).Distinct())
        {
            fights.Add(boss, situation);
        }

        return fights;
    }

    /// <summary>The moments of one fight of a table.</summary>
    public static Moment[] Of(IEnumerable<Moment> moments, int boss, string situation) =>
        [.. moments.Where(moment => moment.Boss == boss && moment.Situation.Name == situation)];

    /// <summary>Plays a ground boss's fight from its slot's start on the main stage.</summary>
    public static void OnGround(int slot, IReadOnlyList<Moment> moments)
    {
        var game = TestGame.Start();
        Check(game, () => game.Main.Bosses.Boss(slot), () => game.Main.Bosses.Fight?.Bodies.FirstOrDefault(), moments);
    }

    /// <summary>Plays an air boss's battle from the Air scene's start.</summary>
    public static void InTheAir(int number, IReadOnlyList<Moment> moments)
    {
        var game = TestGame.Start(data => data.tempAirBoss = number, AirRules.Mode.Scene);
        Check(game, () => { }, () => ((AirStageManager)game.Game.Loop.Scene).Boss, moments);
    }

    /// <param name="start">Starts the fight.</param>
    /// <param name="boss">The boss once it has come in; null before. Its coming in is the moment 0.</param>
    private static void Check(TestGame game, Action start, Func<Target?> boss, IReadOnlyList<Moment> moments)
    {
        var loop = game.Game.Loop;
        var situation = moments[0].Situation;
        game.Dice.AlwaysHighest();
        var trace = loop.Trace = new Trace(loop);
        var since = loop.Seconds;
        start();
        game.WaitUntil(() => boss() is not null);
        var (target, zero) = (boss()!, loop.Seconds);
        if (situation.Outlasts)
        {
            ((PlayScene)loop.Scene).Player.hp = long.MaxValue;
        }

        var samples = new Dictionary<double, List<Sample>>();
        foreach (var at in moments.Select(moment => moment.At).Append(situation.At).Distinct().Order())
        {
            game.Wait(zero + at - loop.Seconds);
            if (at == situation.At)
            {
                situation.Befall(game, target);
            }

            samples[at] = SampleNow(game);
        }

        // The tweens set up at the last moment are written in the tick after it.
        game.Tick();
        loop.Trace = null;
        var lines = trace.Take().Select(line => Line.Parse(line, zero - since)).ToList();
        var name = ((ITraced)target).TraceName!;
        var failures = moments.Select(moment => Fails(moment, name, lines, samples[moment.At])).OfType<string>().ToList();
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    /// <summary>Why the moment does not hold; null if it does.</summary>
    private static string? Fails(Moment moment, string boss, List<Line> lines, List<Sample> samples)
    {
        var words = moment.Expected.Split(' ');
        switch (words)
        {
            case ["no", ..]:
                var said = moment.Expected["no ".Length..];
                var spoken = lines.Where(line => line.At > moment.At - SameMoment && line.Text.Contains(said, StringComparison.Ordinal)).ToList();
                return spoken.Count == 0 ? null : $"{moment}\n  but at {spoken[0]}";
            case ["count", var name, var count]:
                return samples.Count(sample => sample.Name == name) == int.Parse(count, CultureInfo.InvariantCulture)
                    ? null : Showing(moment, samples);
            case [var what, var value] when Sample.Tells(what):
                return samples.Any(sample => sample.Name == boss && sample.Has(what, value)) ? null : Showing(moment, samples);
            case [var name, var what, var value] when Sample.Tells(what):
                return samples.Any(sample => sample.Name == name && sample.Has(what, value)) ? null : Showing(moment, samples);
            default:
                return lines.Any(line => Math.Abs(line.At - moment.At) < SameMoment && line.Text.Contains(moment.Expected, StringComparison.Ordinal))
                    ? null
                    : $"{moment}\n  but the trace around it says:\n{string.Join('\n', lines.Where(line => Math.Abs(line.At - moment.At) < Context).Select(line => $"  {line}"))}";
        }
    }

    private static string Showing(Moment moment, List<Sample> samples) =>
        $"{moment}\n  but the fight stands:\n{string.Join('\n', samples.Select(sample => $"  {sample.Text}"))}";

    private static List<Sample> SampleNow(TestGame game)
    {
        var printed = new StringWriter();
        new Tracer(game, printed).Sample([0]);
        return [.. printed.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(Sample.Parse)];
    }

    /// <summary>A line of the trace, its time counted from the boss's coming in.</summary>
    private readonly record struct Line(double At, string Text)
    {
        public static Line Parse(string line, double offset)
        {
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            var at = double.Parse(line[..space], CultureInfo.InvariantCulture) - offset;
            return new Line(Math.Round(at, 2), line[(space + 1)..]);
        }

        public override string ToString() => $"{At.ToString("0.00", CultureInfo.InvariantCulture)} {Text}";
    }

    /// <summary>Where one thing of the fight stands, as a sample prints it after the moment.</summary>
    private sealed record Sample(string Text, string Name, double X, double Y, string? Hp, string? Shows)
    {
        public static bool Tells(string what) => what is "x" or "y" or "hp" or "shows";

        public static Sample Parse(string text)
        {
            var parts = SampleLine.Match(text);
            Assert.True(parts.Success, text);
            var hp = HitPoints.Match(parts.Groups["state"].Value);
            var picture = Picture.Match(parts.Groups["state"].Value);
            return new Sample(
                parts.Groups["text"].Value,
                parts.Groups["name"].Value,
                double.Parse(parts.Groups["x"].Value, CultureInfo.InvariantCulture),
                double.Parse(parts.Groups["y"].Value, CultureInfo.InvariantCulture),
                hp.Success ? hp.Groups["hp"].Value : null,
                picture.Success ? picture.Groups["picture"].Value : null);
        }

        public bool Has(string what, string value) => what switch
        {
            "x" => Math.Abs(X - double.Parse(value, CultureInfo.InvariantCulture)) < SamePlace,
            "y" => Math.Abs(Y - double.Parse(value, CultureInfo.InvariantCulture)) < SamePlace,
            "shows" => Shows == value,
            _ => Hp == value.Replace(",", string.Empty, StringComparison.Ordinal),
        };
    }
}
