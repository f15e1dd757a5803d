using System.Globalization;
using Whirlway.Engine.Text;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;

namespace Whirlway.Game.Shell.Services;

/// <summary>Sign-in, leaderboards and achievements. The database keeps the best that each profile has ever reported.</summary>
public sealed class GameServices : Node
{
    private const string Records = "records";
    private const string NameKey = "name";
    private const string Nameless = "?";

    private readonly GameSession game;
    private readonly CloudClient client;
    private Dictionary<string, string> everybody = [];

    public GameServices(GameSession game)
    {
        this.game = game;
        client = Add(new CloudClient(game.Platform.Database));
    }

    private Profile? Player { get; set; }

    private string OwnNode => $"{Records}/{CloudNode.PathOf(Player?.Id ?? string.Empty)}";

    /// <summary>Signs in; the answer comes on the main loop, after the calling step.</summary>
    public void Authenticate(Action<Profile?> answer) => game.Platform.SignIn.Authenticate(profile => Loop.Post(() =>
    {
        Player = string.IsNullOrWhiteSpace(profile?.Id) ? null : profile.Shown();
        answer(Player);
    }));

    /// <summary>A player who has signed out is not signed in again unasked at the next start.</summary>
    public void NoteSignOut() => game.Data.isGoogleLogin &= game.Platform.SignIn.IsSignedIn;

    public void ReportScores() => Report(Leaderboard.All.Select(board => (board.Id, (decimal)board.Score(game))));

    public void ReportAchievements() =>
        Report(Achievement.All.Select(achievement => (achievement.Id, decimal.CreateSaturating(achievement.Progress(game)))));

    public double ProgressOf(Achievement achievement) => Math.Max(achievement.Progress(game), (double)Best(OwnNode, achievement.Id));

    public Standing StandingOn(Leaderboard board)
    {
        var own = Math.Max(board.Score(game), long.CreateSaturating(Best(OwnNode, board.Id)));
        var rivals = everybody.Keys
            .Where(path => path.EndsWith($"/{board.Id}", StringComparison.Ordinal))
            .Select(path => path[..path.LastIndexOf('/')])
            .Where(node => node != OwnNode)
            .Select(node => (Name: NameOf(node), Score: long.CreateSaturating(Best(node, board.Id))))
            .ToList();
        var leader = rivals.Prepend((Name: Player?.Name ?? string.Empty, Score: own)).MaxBy(entry => entry.Score);
        return new Standing(own, 1 + rivals.Count(rival => rival.Score > own), 1 + rivals.Count, leader.Name, leader.Score);
    }

    // Another profile's name is what the database holds, which any program may have written: it is cut as the profile's own is,
    // and one that would not stay on its line is no name, as one that is missing.
    private string NameOf(string node) =>
        new Profile(string.Empty, everybody.GetValueOrDefault($"{node}/{NameKey}") is { } name && OneLine.Holds(name) ? name : Nameless)
            .Shown().Name;

    private decimal Best(string node, string id) =>
        decimal.TryParse(everybody.GetValueOrDefault($"{node}/{id}"), CultureInfo.InvariantCulture, out var best) ? best : 0;

    // Nobody waits for a report: the screens show this device's figures until the others' arrive, and go on showing them when the
    // others' are more than the game reads, as the player is told.
    private void Report(IEnumerable<(string Id, decimal Value)> figures)
    {
        if (Player is not { } player)
        {
            return;
        }

        var (node, reported) = (OwnNode, figures.ToArray());
        client.Read(Records, read =>
        {
            if (read.Outcome == CloudOutcome.Done)
            {
                everybody = read.Json is null ? [] : CloudTree.FromJson(Records, read.Json).ToDictionary();
                var leaves = reported.ToDictionary(figure => figure.Id, figure => Math.Max(figure.Value, Best(node, figure.Id)).Plain());
                leaves[NameKey] = player.Name;
                client.Update(node, leaves, _ => { });
            }
            else if (read.Outcome == CloudOutcome.Refused)
            {
                game.Cloud.TellRefusal();
            }
        });
    }
}
