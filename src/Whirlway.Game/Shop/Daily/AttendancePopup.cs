/*
 * Shows how far the player has come in attendance, and lets the next day be claimed or claimed
 * automatically. The layout is made once by cutting strips off the body: level on top, buttons and
 * next reward at the bottom, and the day grid in what remains, so the order of the cuts decides
 * where things land. Figures come from dailyCount through Attendance, the same rules that
 * DailyManager pays by. Labels and marks read the data through closures and follow a claim without
 * being rebuilt.
 */
using Whirlway.Game.Hud;

namespace Whirlway.Game.Shop.Daily;

/// <summary>The thirty days of the cycle, the attendance level, and the button that begins the next day.</summary>
internal sealed class AttendancePopup : PanelPopup
{
    private const int DaysPerRow = 6;

    private readonly GameScene scene;
    private readonly DataManager data;

    public AttendancePopup(GameScene scene, DailyManager daily)
        : base(scene, Panel.Daily, 1000, 1440, "AttendanceTitle")
    {
        (this.scene, data) = (scene, scene.Data);
        var body = Body;
        AddLevel(body.CutTop(140, 14));

        var buttons = body.CutBottom(120, 16);
        // Both auto buttons fill this one box, and their opposite conditions on autoDailyCheck
        // leave one of them in view. The claim button gets what the cut leaves of the row.
        var auto = buttons.CutLeft(350, 20);
        Sheet.Add(new Button(nameof(daily.DailyAutoOffChange), auto, Skin.Gold, daily.DailyAutoOffChange))
            .WithIconBeside("icons/auto", () => scene.Text["AttendanceAutoOn"])
            .ShowWhen(() => data.autoDailyCheck);
        Sheet.Add(new Button(nameof(daily.DailyAutoOnChange), auto, Skin.Violet, daily.DailyAutoOnChange))
            .WithIconBeside("icons/auto", () => scene.Text["AttendanceAutoOff"])
            .ShowWhen(() => !data.autoDailyCheck);
        // The button stays pressable while it shows the countdown; DailyButton itself turns an
        // early press away.
        Sheet.Add(new Button(nameof(daily.DailyButton), buttons, Skin.Green, daily.DailyButton))
            .WithCaption(() => daily.IsDue ? scene.Text["Attendance"] : Figures.HoursMinutesAndSeconds(data.dailyTime), 48)
            .Bind(button => button.Picture = daily.IsDue ? Skin.Green : Skin.Grey);

        var next = Sheet.Add(new Frame(body.CutBottom(116, 16), Skin.Row));
        var line = next.Area.Inset(20, 10);
        next.Add(new Label(line.CutTop(44), TextStyle.Detail.Sized(28), () => scene.Text["AttendanceNext"]));
        // The 1L makes the sum 64 bits wide, so the next day can be shown even when dailyCount is
        // at the top of its int range.
        next.Add(new PrizeGrid(line, 5, 1, () => Attendance.Reward(data.dailyCount + 1L, data.dailyPackage)));

        for (var index = 0; index < Attendance.CycleDays; index++)
        {
            AddDay(body.Cell(index, DaysPerRow, Attendance.CycleDays / DaysPerRow, 10), index + 1);
        }
    }

    /// <summary>
    /// Days already taken in this cycle, from 0 to 29. At 37 days it is 7: tiles 1 to 7 are ticked
    /// and tile 8 is gold. After day 30 it returns to 0, which clears the ticks and makes tile 1
    /// gold again.
    /// </summary>
    private int CycleDay => data.dailyCount % Attendance.CycleDays;

    private int LevelDay => data.dailyCount % Attendance.DaysPerLevel;

    private void AddLevel(Box room)
    {
        var badge = Sheet.Add(new Frame(room.CutLeft(170, 18), Skin.Tile));
        var face = badge.Area.Inset(10, 16);
        var style = TextStyle.Light.Sized(38);
        badge.Add(new Label(face.Row(0, 2), style, () => scene.Text["LevelDot", Attendance.Level(data.dailyCount).Plain()]));
        // This is the bonus of the day to come, since Reward works out its percentage from the day
        // before. With 37 days attended, 100 + 10 * (37 / 15) gives 120%, and day 38 pays it.
        badge.Add(new Label(face.Row(1, 2), style.Coloured(Palette.Gold), () => $"{Attendance.BonusPercent(data.dailyCount)}%"));

        var top = room.CutTop(76, 6);
        var doubled = Sheet.Add(new Widget(top.CutRight(150)).ShowWhen(() => data.dailyPackage));
        doubled.Add(new Image(doubled.Area.Column(0, 2), "offers/daily"));
        doubled.Add(new Label(doubled.Area.Column(1, 2), TextStyle.Accent.Sized(44)) { Text = "x2" });
        Sheet.Add(new Label(top, TextStyle.Heading, () => $"{scene.Text["AttendanceCount"]} : {data.dailyCount}"));
        // The cast comes before the division; whole numbers would give 0 for each LevelDay from 0
        // to 14.
        Sheet.Add(new Bar(
            room, Palette.Green, () => (float)LevelDay / Attendance.DaysPerLevel, () => $"{LevelDay}/{Attendance.DaysPerLevel}"));
    }

    private void AddDay(Box box, int day)
    {
        var tile = Sheet.Add(new Frame(box, Skin.CreamTile))
            .Bind(bound => bound.Picture = day == CycleDay + 1 ? Skin.GoldTile : Skin.CreamTile);
        var face = tile.Area.Inset(10);
        tile.Add(new Label(face.CutTop(30), TextStyle.Detail.Sized(26)) { Text = day.Plain() });
        // Subtracting CycleDay gives the days before this cycle, and adding the tile's number
        // gives the day over the whole game. At 37 days, tile 12 stands for 37 - 7 + 12 = 42: 200
        // rubies, times 2 for the cycle's second stretch, at 120% make 480, or 960 with the daily
        // package. The other prizes of a big day are left out here.
        tile.Add(new Label(face.CutBottom(36), TextStyle.Heading.Sized(28).Aligned(Align.Centre), () =>
            Attendance.Reward((long)data.dailyCount - CycleDay + day, data.dailyPackage).Prizes[0].Amount.Grouped()));
        // The tile's number can stand in for the whole-game day because the 30-day cycle is a
        // multiple of the six days between big ones.
        tile.Add(Attendance.IsBigDay(day)
            ? new Image(face.Inset(0, -10).Shift(0, -6), "offers/ruby-3")
            : new Image(face.Inset(4), Currency.Ruby.Icon));

        var mark = tile.Add(new Widget(tile.Area).ShowWhen(() => day <= CycleDay));
        mark.Add(new Frame(mark.Area, Skin.Plain) { Tint = Palette.Ink, Alpha = 0.45f });
        mark.Add(new Image(mark.Area.Inset(28), "icons/check"));
    }
}
