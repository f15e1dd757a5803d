using System.Collections.Immutable;

namespace Whirlway.Game.Missions;

/// <summary>
/// One page of missions. Its progress is only its done flags: the current mission is the lowest one unclaimed. The pages differ in
/// how often they are polled, in the gate on the page before, and in whether they point at their first twenty missions.
/// </summary>
public sealed class MissionPage(int number, Func<DataManager, bool[]> flagsOf, float pollSeconds, bool pointsEarly, MissionPage? previous)
{
    /// <summary>Rows below this get the hint pointer on pages that have one.</summary>
    public const int PointedRows = 20;

    public int Number => number;

    public float PollSeconds => pollSeconds;

    public ImmutableArray<MissionRow> Rows { get; } = [.. MissionTable.All.Where(row => row.Page == number)];

    /// <summary>The row whose claim button the last check lit; -1 for none.</summary>
    public int LitRow { get; private set; } = -1;

    /// <summary>The claim-ready effect, as the last check left it.</summary>
    public bool Effect { get; private set; }

    /// <summary>The hint pointer on the current row, as the last check left it.</summary>
    public bool Pointer { get; private set; }

    public bool[] Flags(DataManager data) => flagsOf(data);

    public int Current(DataManager data) => Array.IndexOf(flagsOf(data), false);

    public bool IsFinished(DataManager data) => flagsOf(data)[^1];

    /// <summary>Row 0 waits under its cover until the page before is finished.</summary>
    public bool IsGated(DataManager data) => previous is not null && !previous.IsFinished(data);

    public RowState StateOf(DataManager data, int index)
    {
        var current = Current(data);
        return flagsOf(data)[index] ? RowState.Cleared
            : index == current && !(index == 0 && IsGated(data)) ? RowState.Current
            : RowState.Locked;
    }

    /// <summary>A gated row 0 keeps its content in sight under the cover, and so does the last row once it is cleared.</summary>
    public bool ShowsContent(DataManager data, int index) => StateOf(data, index) == RowState.Current
        || (index == 0 && index == Current(data)) || (index == Rows.Length - 1 && IsFinished(data));

    /// <summary>A cleared row shows no claim button, not even the last row that keeps its content in sight.</summary>
    public bool ShowsClaim(DataManager data, int index) => ShowsContent(data, index) && StateOf(data, index) != RowState.Cleared;

    /// <summary>Tests the current mission and lights its claim button or greys it. A gated row 0 is tested too; its cover keeps it from use.</summary>
    public void MissionRewardCheck(DataManager data, StatManager stats)
    {
        var current = Current(data);
        Pointer = pointsEarly && current is >= 0 and < PointedRows;
        if (current >= 0)
        {
            var met = Rows[current].Need(data, stats);
            LitRow = met ? current : -1;
            Effect = met;
        }

        if (IsFinished(data))
        {
            Effect = false;
        }
    }

    /// <summary>Only the current mission of an open page, with its condition met, can be claimed.</summary>
    public bool CanClaim(DataManager data, StatManager stats, int index) =>
        index >= 0 && index < Rows.Length && StateOf(data, index) == RowState.Current && Rows[index].Need(data, stats);
}
