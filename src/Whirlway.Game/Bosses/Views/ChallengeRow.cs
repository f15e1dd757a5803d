using Whirlway.Game.Bosses.Lists;

namespace Whirlway.Game.Bosses.Views;

/// <summary>An entry with its portrait, what it pays as the switch stands, and its button.</summary>
public sealed class ChallengeRow : Frame
{
    public const float Height = 148;

    private const float PortraitSize = 120;

    public ChallengeRow(Box box, GameScene scene, ChallengeManager list, ChallengeList shown, Challenge entry)
        : base(box, Skin.Row)
    {
        var room = Area.Inset(18, 14);
        var portrait = room.CutLeft(PortraitSize, 20);
        var tile = Add(new Frame(portrait, Skin.Tile));
        tile.Add(new Image(tile.Area.Inset(8), entry.Portrait));
        tile.Add(new Image(new Box(PortraitSize - 36, -8, 46, 46), "icons/crown").ShowWhen(() => list.IsWon(entry)));

        // The button looks ready or resting by the cooldown alone, locked or not; a lock only switches it off.
        var button = Add(new Button(list.ButtonOf(entry), room.CutRight(240, 16).Inset(0, 4), Skin.Green, () => list.Press(entry)))
            .InteractableWhen(() => shown.ShowsReady(entry))
            .Bind(bound => bound.Enabled = list.IsUnlocked(entry));
        var face = button.Top.Inset(12, 6);
        button.Face.Add(new Label(face.CutTop(54), TextStyle.Light.Sized(38), Caption));
        button.Face.Add(new Label(face, TextStyle.Light.Sized(28), () => Figures.MinutesAndSeconds(shown.Cooldown(entry))));

        Add(new Label(room.CutTop(62), TextStyle.Heading, () => list.TitleOf(entry)));
        var below = room;
        var pay = Add(new Widget(below).ShowWhen(() => list.IsUnlocked(entry)));
        pay.Add(PayLine(pay.Area.Column(0, 2), Currency.Emerald, () => PrizeNow().Emeralds));
        pay.Add(PayLine(pay.Area.Column(1, 2), Currency.Ruby, () => PrizeNow().Rubies));
        if (list.Before(entry) is { } before)
        {
            // The lock stands on the portrait and the reason where the pay lines would be: the name stays readable beneath.
            Add(new LockCover(Area, portrait, below, () => $"{scene.Text["UnLock"]} : {list.TitleOf(before)}"))
                .ShowWhen(() => !list.IsUnlocked(entry));
        }

        string Caption() => scene.Text[scene.Data.isSkip ? "Simple" : "FightButton"];

        Prize PrizeNow() => scene.Skips.Mode switch
        {
            SkipMode.Challenge => entry.Win,
            SkipMode.Skip => entry.Skip,
            _ => entry.AutoClear,
        };
    }

    private static string Describe(Spread pay) =>
        pay.Least == pay.Most ? pay.Least.Grouped() : $"{pay.Least.Grouped()} - {pay.Most.Grouped()}";

    private static Widget PayLine(Box box, Currency currency, Func<Spread> pay)
    {
        var line = new Widget(box).ShowWhen(() => pay().Most > 0);
        var room = line.Area;
        line.Add(new Image(room.CutLeft(46, 8), currency.Icon));
        line.Add(new Label(room, TextStyle.Detail).Showing(pay, Describe));
        return line;
    }
}
