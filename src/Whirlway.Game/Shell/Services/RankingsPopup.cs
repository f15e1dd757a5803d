/*
 * Lists the leaderboards with the player's score, the leader and the player's rank on each.
 * GameServices works out each standing from the last records it read, and the row's labels only
 * format it.
 */
using Whirlway.Game.Hud;

namespace Whirlway.Game.Shell.Services;

/// <summary>The player's place on each leaderboard, among the profiles that share the database.</summary>
internal sealed class RankingsPopup : PanelPopup
{
    private readonly GameScene scene;

    public RankingsPopup(GameScene scene)
        : base(scene, Panel.Rankings, 1020, 1560, "RankingsTitle")
    {
        this.scene = scene;
        Sheet.Add(new ScrollList(Body.Inset(-16), Leaderboard.All.Length, 150, (index, box) => Row(Leaderboard.All[index], box)));
    }

    private ListRow Row(Leaderboard board, Box box)
    {
        var (text, standing) = (scene.Text, default(Standing));
        // The labels and the icon share this captured variable, so the search through all records
        // runs once for each binding and not once for each label.
        var row = new ListRow(box, board.Icon, sideWidth: 170).Bind(_ => standing = scene.Game.Services.StandingOn(board));
        var lines = row.Lines;
        row.Add(new Label(lines.CutTop(44), TextStyle.Heading.Sized(34), () => text[board.Term]));
        row.Add(new Label(lines.CutTop(44), TextStyle.Accent.Aligned(Align.Left), () => standing.Score.Grouped()));
        row.Add(new Label(lines, TextStyle.Detail.Sized(26), () => text["RankingLeader", Profile.Labelled(standing.Leader), standing.TopScore.Grouped()]));

        var place = row.Side;
        // Only higher scores push the rank down, so a tie for the top still gets the trophy.
        row.Add(new Image(place.CutTop(70), () => standing.Rank == 1 ? "icons/trophy" : "icons/medal"));
        row.Add(new Label(place, TextStyle.Body.Sized(32), () => $"#{standing.Rank} / {standing.Players}"));
        return row;
    }
}
