namespace Whirlway.Game.Air.Views;

/// <summary>
/// One boss of a list: its portrait and difficulty, a lock while it is not open, and a mark on every boss that cannot be fought
/// now: a check on one beaten today, and on one still locked a barred disc, which says out of reach rather than won. It shows
/// its boss as the list last checked it.
/// </summary>
public sealed class AirBossTile : Button
{
    public AirBossTile(Box box, string name, AirBossChecks checks, Localizer text, AirBossRow row, Action<int> press)
        : base($"{name}:{row.Number}", box, Skin.Green, () => press(row.Number))
    {
        this.InteractableWhen(() => checks[row] == AirEntry.Open);
        var top = Top.Inset(8);
        Face.Add(new Label(top.CutBottom(34), TextStyle.Light.Sized(26), () => text[row.DifficultyTerm]));
        Face.Add(new Image(top, row.Look));
        Add(new LockCover(Area).ShowWhen(() => checks[row] == AirEntry.Locked));
        Add(new Image(Area.Inset(10).CutTop(48).CutRight(48), () => checks[row] == AirEntry.BeatenToday ? "icons/check" : "icons/out-of-reach"))
            .ShowWhen(() => checks[row] != AirEntry.Open);
    }
}
