/*
 * Builds the settings page: an account row, then sections for the switches, the doors to panels
 * and the links. The constructor cuts them one after another from the top of a single shrinking
 * box, so the order of its calls is the order on screen. Option makes the buttons of the first
 * section and Door those of the other two; a press goes to SettingManager or opens one of the
 * scene's panels. Switch states and captions are passed as functions that read the saved data and
 * the localizer, so the page holds no copy of them.
 */
using Whirlway.Game.Hud;
using Whirlway.Game.Shell.Notices;
using Whirlway.Game.Shell.Services;

namespace Whirlway.Game.Shell.Options;

/// <summary>The six switches, and the doors to everything about the game rather than in it.</summary>
internal sealed class SettingsPage : Widget
{
    private const float Gap = 14;
    /// <summary>
    /// Both limits are inclusive: a best stage of 50,000 still gets the first guide, 50,001 to
    /// 100,000 get the second, and from 100,001 on neither guide door shows.
    /// </summary>
    private const long LastStageOfFirstGuide = 50_000;
    private const long LastStageWithGuide = 100_000;

    private readonly GameScene scene;
    private readonly SettingManager settings;
    private readonly DataManager data;
    private readonly Localizer text;

    public SettingsPage(Box box, GameScene scene, SettingManager settings, NoticeManager notices)
        : base(box)
    {
        (this.scene, this.settings, data, text) = (scene, settings, scene.Data, scene.Text);
        Anchor = Anchor.Stretch;
        var room = Area.Inset(24, 18);
        var account = Add(new ListRow(room.CutTop(130, Gap), "icons/profile", sideWidth: 0));
        account.Add(new Label(account.Lines.Row(0, 2), TextStyle.Heading, () => Profile.Labelled(data.user_nickname)));
        account.Add(new Label(account.Lines.Row(1, 2), TextStyle.Detail, () => text["AccountId", OutsideName.Shown(data.account_id)]));
        AddSwitches(Section(ref room, "SettingsOptions", 470));
        AddDoors(Section(ref room, "SettingsGame", 380), notices);
        AddLinks(Section(ref room, "SettingsLinks", 184), notices);
    }

    private bool NeedsFirstGuide => data.bestStageCount <= LastStageOfFirstGuide;

    /// <summary>
    /// Takes the room by reference, so that each call leaves the next section what lies below. A
    /// grid of 470 uses up 552 units: 64 and a gap of 4 for the heading, then 470 and a gap of 14.
    /// </summary>
    private Box Section(ref Box room, string term, float height)
    {
        Add(new Label(room.CutTop(64, 4).Inset(8, 0), TextStyle.Heading, () => text[term]));
        return room.CutTop(height, Gap);
    }

    private void AddSwitches(Box grid)
    {
        Switch(Cell(0), nameof(settings.BgmButton), settings.BgmButton, "OptionMusic", () => data.bgm, "icons/music", "icons/music-off");
        Switch(Cell(1), nameof(settings.SfxButton), settings.SfxButton, "OptionSounds", () => data.sfx, "icons/sound", "icons/sound-off");
        Switch(Cell(2), nameof(settings.FontOnOff), settings.FontOnOff, "OptionNumbers", () => data.fontMode, "icons/eye", "icons/eye-off");
        Switch(Cell(3), nameof(settings.ExpandOnOff), settings.ExpandOnOff, "OptionExpand", () => data.expandMode, "icons/expand");
        Switch(Cell(4), nameof(settings.LevelModeButton), settings.LevelModeButton, "OptionLowSpec", () => data.levelMode, "icons/battery");
        // Steering has three levels instead of on and off, so it goes to Option directly, with its
        // own word and one fixed picture.
        Option(Cell(5), nameof(settings.AirModeFunction), settings.AirModeFunction, "OptionSteering", Steering).Picture = "icons/air";

        Box Cell(int index) => grid.Cell(index, 2, 3, Gap);

        // Only 0 and 2 are told apart; 1 and any other value read as Middle.
        string Steering() => text[data.airMode switch { 0 => "Low", 2 => "High", _ => "Middle" }].Coloured(Palette.Gold);
    }

    /// <summary>A switch with no picture for "off" is dimmed instead.</summary>
    private void Switch(Box box, string name, Action flip, string term, Func<bool> isOn, string icon, string? iconOff = null) =>
        Option(box, name, flip, term, () => SwitchLook.Word(text, isOn())).Bind(image =>
        {
            image.Picture = isOn() ? icon : iconOff ?? icon;
            // Expand turned off keeps its picture and takes the off tint; music turned off changes
            // to icons/music-off and keeps the tint of on.
            image.Tint = SwitchLook.Tint(isOn() || iconOff is not null);
        });

    /// <summary>
    /// Returns the icon and not the button, because the callers still have to give it a picture.
    /// </summary>
    private Image Option(Box box, string name, Action change, string term, Func<string> value)
    {
        var button = Add(new Button(name, box, Skin.Cream, change));
        // The icon cuts from the left and the pill from the right; the caption comes last, as it
        // wraps within the width they leave.
        var room = button.Top.Inset(20, 16);
        var icon = button.Face.Add(new Image(room.CutLeft(84, 14)));
        var pill = button.Face.Add(new Frame(room.CutRight(136, 8).Centred(136, 62), Skin.BarTrack));
        pill.Add(new Label(pill.Area.Inset(10, 4), TextStyle.Light.Sized(30), value));
        button.Face.Add(new Label(room, TextStyle.Heading.Sized(32).Wrapping(), () => text[term]));
        return icon;
    }

    private void AddDoors(Box grid, NoticeManager notices)
    {
        Door(Cell(0), Panel.Cloud, "icons/cloud", "CloudTitle");
        Door(Cell(1), Panel.Language, "icons/globe", "LanguageTitle");
        Door(Cell(2), nameof(settings.RankingButton), settings.RankingButton, "icons/ranking", "RankingsTitle");
        Door(Cell(3), nameof(settings.AchievementBtn), settings.AchievementBtn, "icons/trophy", "AchievementsTitle");
        Door(Cell(4), Panel.Notice, "icons/notice", "NoticeBoardTitle").WithRedDot(() => notices.AnythingWaits);
        Door(Cell(5), nameof(settings.IdleMode), settings.IdleMode, "icons/moon", "IdleScreenButton");
        Door(Cell(6), Panel.Credit, "icons/info", "CreditsTitle");
        // This door and the next share cell 7, which works because their conditions can never both
        // hold.
        Door(Cell(7), Panel.Newbie.Opener, NewbieUISetActive, "icons/tip", "GuideButton")
            .ShowWhen(() => NeedsFirstGuide);
        Door(Cell(7), Panel.Newbie.Opener, NewbieUISetActive, "icons/medal", "GuideButton")
            .ShowWhen(() => !NeedsFirstGuide && data.bestStageCount <= LastStageWithGuide);

        Box Cell(int index) => grid.Cell(index, 4, 2, Gap);

        // Picks the panel at the press, by the same test that picks the visible door, so one
        // function serves both.
        void NewbieUISetActive() => scene.Panels.Open(NeedsFirstGuide ? Panel.Newbie : Panel.Newbie2);
    }

    private void AddLinks(Box row, NoticeManager notices)
    {
        // The community board is written in Korean.
        var hasBoard = data.languageNum == Languages.Korean;
        Door(Cell(0), Panel.OtherGame, "icons/gamepad", "MoreGamesTitle").WithRedDot(() => notices.OtherGames.RewardWaits);
        Door(Cell(1), nameof(settings.FacebookButton), settings.FacebookButton, "icons/thumbs-up", "SocialPageButton");
        Door(Cell(2), nameof(settings.ReviewButton), settings.ReviewButton, "icons/star", "ReviewPageButton");
        Door(Cell(3), nameof(settings.YoutubeButton), settings.YoutubeButton, "icons/video", "VideoPageButton");
        Door(Cell(4), nameof(settings.CafeButton), settings.CafeButton, "icons/chat", "CommunityPageButton").Active = hasBoard;

        // The column count and the fifth door's visibility must follow the same flag: with four
        // columns, index 4 would lie beyond the row.
        Box Cell(int index) => row.Column(index, hasBoard ? 5 : 4, Gap);
    }

    private Button Door(Box box, Panel panel, string icon, string term) =>
        Door(box, panel.Opener, () => scene.Panels.Open(panel), icon, term);

    private Button Door(Box box, string name, Action press, string icon, string term)
    {
        var button = Add(new Button(name, box, Skin.Violet, press));
        var room = button.Top.Inset(10, 12);
        button.Face.Add(new Label(room.CutBottom(46, 4), TextStyle.Light.Sized(30), () => text[term]));
        button.Face.Add(new Image(room.Inset(4), icon));
        return button;
    }
}
