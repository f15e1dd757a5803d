namespace Whirlway.Game.Bosses;

/// <summary>
/// The forms of the rhythm-walking bosses that last stood still. A form is one body of the arena, and a new fight brings it in again
/// without clearing that, so a form left halted when its fight ended stands in the next until its rhythm moves it on.
/// </summary>
public sealed class StandingForms
{
    private readonly HashSet<(int Slot, int Form)> standing = [];

    public bool Stands(BossCtrl body) => standing.Contains((body.Row.Slot, body.Form));

    public void Mark(BossCtrl body, bool stands)
    {
        if (stands)
        {
            standing.Add((body.Row.Slot, body.Form));
        }
        else
        {
            standing.Remove((body.Row.Slot, body.Form));
        }
    }
}
