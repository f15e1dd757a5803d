using Whirlway.Game;
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Playtest;

/// <summary>What a player who knows the game looks for on screen, and the pointer that presses it.</summary>
public sealed class Hands(Driver driver)
{
    public const string CloseMenus = "AllUIClose";

    private const string DialogOk = nameof(ItemBuy.ItemBuyButton);
    private const string DialogCancel = "ItemUiSetActiveFalse";

    /// <summary>Questions that the autoplayer's own errands raise, and says yes to; it declines every other one.</summary>
    private static readonly HashSet<int> Agreed =
        [.. DialogCodes.BossChallenge, .. DialogCodes.DefenceChallenge, .. DialogCodes.CraftSkill];

    // Shop buttons that spend what the game pays out; the store's offers and costumes are left alone.
    private static readonly HashSet<string> Purchases = ["ArtifactBuy", "BoomerangBuy", "PieceDamageBuy", "GoldPieceDamageBuy"];
    private static readonly HashSet<string> OtherClaims = ["DailyButton", "RewardCheck", "OnRouletteStartBtnClick", "RewardButtonClick"];
    private static readonly HashSet<string> OtherClosers =
        ["DismissMessage", "IdleModeOff", "ArtifactPopupSetActive", "HighAbilityBefore", "FailNoticeQuit", "ItemNoticeQuit", "AllClose"];

    public Driver Driver => driver;

    public static bool IsUpgrade(string name) => Family(name).EndsWith("Up", StringComparison.Ordinal) || Purchases.Contains(Family(name));

    public static bool IsClaim(string name) => name.EndsWith("Get", StringComparison.Ordinal) || OtherClaims.Contains(Family(name));

    public static bool IsCloser(string name) =>
        name.EndsWith("False", StringComparison.Ordinal) || name.EndsWith("False2", StringComparison.Ordinal)
        || name.EndsWith("Close", StringComparison.Ordinal) || OtherClosers.Contains(name);

    public static bool IsTab(string name) => name.Contains("UIChange:", StringComparison.Ordinal) || name is "BasicStats" or "SpecialMarket";

    /// <summary>The name of a family's row without its index: "GiftGet:3" is a "GiftGet".</summary>
    public static string Family(string name) => name.Split(':')[0];

    /// <summary>The buttons that a click would press now, frontmost first.</summary>
    public List<Button> Reachable() => [.. driver.Showing<Button>().Where(driver.CanPress).Reverse()];

    public bool CanPress(string name) => Reachable().Exists(button => button.Name == name);

    /// <summary>Presses the frontmost button that is wanted; false if none is in reach.</summary>
    public bool Press(Func<Button, bool> wanted)
    {
        if (Reachable().Find(button => wanted(button)) is not { } button)
        {
            return false;
        }

        driver.Tap(button.ScreenCentre);
        return true;
    }

    public bool Press(string name) => Press(button => button.Name == name);

    /// <summary>Answers the numbered dialog, if it is showing: yes to what was asked for and to notices, no to the rest.</summary>
    /// <param name="wanted">Yes to any question but quitting, as the player asked for it himself.</param>
    public bool AnswerDialog(bool wanted = false)
    {
        if (driver.Game.Scene?.Dialog.Showing is not { } code)
        {
            return false;
        }

        var question = CanPress(DialogCancel);
        var agree = code != DialogCodes.Quit && (!question || wanted || Agreed.Contains(code));
        return Press(agree ? DialogOk : DialogCancel);
    }

    /// <summary>Drags a list up by half its height (down, going back); false once it shows its end.</summary>
    public bool Scroll(ScrollList list, bool back = false)
    {
        var before = list.Offset;
        var half = new Vector2(0, list.Size.Y / (back ? -4 : 4));
        driver.Drag(list.ScreenCentre + half, list.ScreenCentre - half);
        driver.Wait(0.2);
        return list.Offset != before;
    }
}
