/*
 * Registers the settings page and the shell's other panels, then carries out what their buttons
 * ask. A toggle flips its value in the scene's DataManager first and then tells whatever depends
 * on it, which reads the new value. The frame rate follows levelMode through LevelModeFunction,
 * except while idle mode has lowered it. Rankings and achievements wait for a sign-in, and the
 * social gift for the answer to a dialog.
 */
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Shell.Notices;
using Whirlway.Game.Shell.Services;
using Whirlway.Game.Shop.Costumes;

namespace Whirlway.Game.Shell.Options;

/// <summary>What the settings panel does. A changed option reaches the store with the next save.</summary>
public sealed class SettingManager : Node
{
    private const int FullFrameRate = 50, LowSpecFrameRate = 30, IdleFrameRate = 20;
    private const int LowSpecOnDialog = 282, LowSpecOffDialog = 283;
    private const int AirModes = 3;
    private const int SideRank = 3;
    private const float FirstCheckSeconds = 0.5f;

    private readonly GameScene scene;
    private readonly DataManager data;

    public SettingManager(GameScene scene, NoticeManager notices)
    {
        (this.scene, data) = (scene, scene.Data);
        var panels = scene.Panels;
        var page = new Tab("SettingPage", () => scene.Text["SettingsTitle"], box => new SettingsPage(box, scene, this, notices));
        panels.AddPage(Panel.Setting, 0, page with { Icon = "icons/settings" });
        panels.Register(Panel.Language, _ => new LanguagePopup(scene, this));
        panels.Register(Panel.Credit, _ => new CreditsPopup(scene));
        panels.Register(Panel.Idle, _ => new IdleManager(scene, IdleModeOff));
        panels.Register(Panel.Rankings, _ => new RankingsPopup(scene));
        panels.Register(Panel.Achievements, _ => new AchievementsPopup(scene));
        panels.Register(Panel.Newbie, _ => new NewbieUIEnable(scene, Panel.Newbie));
        panels.Register(Panel.Newbie2, _ => new NewbieUIEnable(scene, Panel.Newbie2));
        panels.Register(Panel.Quit, _ => new QuitPopup(scene));
        // Puts the normal frame rate back when the last panel closes, so that the idle rate does
        // not outlast an idle screen that was closed without IdleModeOff.
        panels.AllClosed += LevelModeFunction;
        scene.Hud.Right.Add(SideRank, Panel.Setting.Opener, "icons/settings", page.Caption, () => panels.Toggle(Panel.Setting))
            .WithRedDot(() => notices.AnythingWaits);
        scene.Dialog.On(DialogCodes.SocialPageRequest, TakeSocialGift);
    }

    public void LevelModeButton()
    {
        data.levelMode = !data.levelMode;
        // The value is already flipped here, so turning the mode on shows dialog 282 and turning
        // it off 283.
        scene.Dialog.ItemBuyFunction(data.levelMode ? LowSpecOnDialog : LowSpecOffDialog);
        LevelModeFunction();
    }

    public void FontOnOff()
    {
        data.fontMode = !data.fontMode;
        scene.Effects.ClearTexts();
    }

    public void ExpandOnOff()
    {
        data.expandMode = !data.expandMode;
        scene.Panels.ResolutionCheck();
        scene.Board.Fit();
    }

    public void AirModeFunction()
    {
        // Steps 0, 1, 2 and back to 0. A stored value outside that range, such as 3 or -1, is left
        // as it is.
        if (data.airMode is >= 0 and < AirModes)
        {
            data.airMode = (data.airMode + 1) % AirModes;
        }
    }

    public void SfxButton() => data.sfx = !data.sfx;

    public void BgmButton()
    {
        data.bgm = !data.bgm;
        scene.Audio.BgmChange();
    }

    /// <summary>The scene is built anew, so that no text stays in the old language.</summary>
    public void LanguageChange(int language)
    {
        // Stored and saved before the scene is rebuilt, so that the choice is in the save by then.
        // Languages.Apply turns this number into a language code, and ignores one that is not in
        // the list.
        data.languageNum = language;
        scene.Game.Save();
        scene.Game.GoTo(Scenes.Main);
    }

    /// <summary>
    /// Once signed in, reports the scores before the rankings open, and then starts a save to the
    /// cloud.
    /// </summary>
    public void RankingButton() => WhenSignedIn(() =>
    {
        LeaderBoardBtn();
        scene.Game.Cloud.AllDataServerSave();
    });

    public void AchievementBtn() => WhenSignedIn(ShowAchievements);

    public void IdleMode()
    {
        scene.Panels.Open(Panel.Idle);
        // Holds until LevelModeFunction next runs, by IdleModeOff or by the closing of the panels.
        scene.Game.FrameRate = IdleFrameRate;
    }

    public void IdleModeOff()
    {
        scene.Panels.Close(Panel.Idle);
        LevelModeFunction();
    }

    public void FacebookButton()
    {
        // Until the gift has been taken the button asks through the dialog, whose answer runs
        // TakeSocialGift; from then on it opens the page directly.
        if (data.isFacebookCheck)
        {
            scene.Game.Links.Open(WebPage.Social);
        }
        else
        {
            scene.Dialog.ItemBuyFunction(DialogCodes.SocialPageRequest);
        }
    }

    public void CafeButton() => scene.Game.Links.Open(WebPage.Community);

    public void ReviewButton() => scene.Game.Links.Open(WebPage.Store);

    public void YoutubeButton() => scene.Game.Links.Open(WebPage.Video);

    protected override void OnStart()
    {
        LevelModeFunction();
        // Asked for at each start of this node; the flags in the save turn repeated calls into
        // nothing.
        this.After(FirstCheckSeconds, () => Migrations.FirstCheck(data, scene.Prices));
    }

    /// <summary>
    /// Gives 30 in low-spec mode and 50 otherwise. Code that changes levelMode or leaves idle mode
    /// must call it, as nothing here watches the value.
    /// </summary>
    private void LevelModeFunction() => scene.Game.FrameRate = data.levelMode ? LowSpecFrameRate : FullFrameRate;

    private void LeaderBoardBtn()
    {
        scene.Game.Services.ReportScores();
        scene.Panels.Open(Panel.Rankings);
    }

    private void ShowAchievements()
    {
        scene.Game.Services.ReportAchievements();
        scene.Panels.Open(Panel.Achievements);
    }

    /// <summary>
    /// Runs the action only if a profile came back and this node is still active in the tree, so an
    /// answer that arrives after the scene has been left opens no panel.
    /// </summary>
    private void WhenSignedIn(Action action) => scene.Game.Services.Authenticate(profile =>
    {
        if (profile is not null && ActiveInTree)
        {
            action();
        }
    });

    /// <summary>
    /// Has no check of its own against a second grant. It relies on isFacebookCheck, set here,
    /// which keeps FacebookButton from asking again.
    /// </summary>
    private void TakeSocialGift()
    {
        scene.Game.Links.Open(WebPage.Social);
        data.isFacebookCheck = true;
        scene.Shop.Grant(CostumeKind.Pet, ShopManager.PagePet);
    }
}
