/*
 * Builds the burning panel by cutting boxes from the body one after another, so the order of the
 * cuts decides what room each part gets. The texts, the bar and the price are passed as functions
 * that read the saved data and BurningManager afresh. A press goes to BurningManager, which does
 * the buying, and the glint plays only when it reports success.
 */
using Whirlway.Game.Hud;

namespace Whirlway.Game.Progression.Growth;

/// <summary>The burning panel: what burning does at its present level, and the button that buys more of it.</summary>
public sealed class BurningUIManager : PanelPopup
{
    private static readonly Rgba Warning = Rgba.Hex(0xff3e3e);

    public BurningUIManager(GameScene scene, BurningManager burning)
        : base(scene, Panel.Burning, 960, 1130, "BurningTitle")
    {
        var (data, text, body) = (scene.Data, scene.Text, Body);
        var status = Sheet.Add(new Frame(body.CutTop(220, 16), Skin.Row));
        var room = status.Area.Inset(20);
        var tile = status.Add(new Frame(room.CutLeft(180, 24), Skin.Tile));
        tile.Add(new Image(tile.Area.Inset(18), "icons/burning").LitWhileBurning(burning));
        // The test is IsOn and not the time itself, so a countdown that has just reached 0 still
        // shows its 0 until the next second's check.
        tile.Add(new Label(tile.Area.Inset(8).Row(2, 3), TextStyle.Title, () => burning.IsOn ? data.burningSkillTime.Plain() : ""));
        status.Add(new Label(room.CutTop(100), TextStyle.Heading.Sized(60), () => burning.LevelText));
        // ExpNeeded is at least 10, so this never divides by zero. The cast keeps the fraction: 3
        // points of 10 fill 0.3 of the bar, where whole numbers would give 0.
        status.Add(new Bar(
            room.CutTop(60),
            Palette.Orange,
            () => (float)data.burningSkillLevelExp / burning.ExpNeeded,
            () => $"{data.burningSkillLevelExp.Plain()}/{burning.ExpNeeded.Plain()}"));
        var glint = status.Add(new Glint(status.Area));

        AddEffect(body.CutTop(116, 10), "icons/auto-craft", () => text["BurningModeInfo8"]);
        AddEffect(body.CutTop(116, 10), "icons/craft", () => text["BurningCraftInfo", burning.Chance.Plain()]);
        AddEffect(body.CutTop(116, 10), "icons/merge", () => text["BurningMergeInfo", burning.Chance.Plain()]);

        var buy = new PriceButton(
            nameof(burning.BurningSkillButtonClick),
            body.CutBottom(140, 8).Centred(380, 140),
            () => burning.IsFull
                ? new PriceTag(null, text["Max"], false)
                : Currency.Ruby.Tag(data, data.burningSkillPrice) with { Text = data.burningSkillPrice.Plain() },
            Press,
            () => text["BurningBuy", BurningManager.SecondsPerPress]);
        Sheet.Add(buy.WithRedDot(() => burning.IsFree));
        // The text gets what remains of the body, so it has to come after the button's box is cut
        // from the bottom.
        Sheet.Add(new Label(
            body,
            TextStyle.Body.Sized(30),
            () => $"{text["BurningModeInfo9", BurningManager.PriceStep].Coloured(Warning)}\n{text["BurningModeInfo10"]}"));

        void Press()
        {
            // False means the time is full or the rubies fell short; nothing was taken, so nothing
            // flashes.
            if (burning.BurningSkillButtonClick())
            {
                glint.Play(LevelUpgrade.FlashHalfSeconds, LevelUpgrade.FlashHalfSeconds);
            }
        }
    }

    private void AddEffect(Box box, string icon, Func<string> explanation)
    {
        var row = Sheet.Add(new Frame(box, Skin.Row));
        var room = row.Area.Inset(20, 8);
        row.Add(new Image(room.CutLeft(80, 20), icon));
        row.Add(new Label(room, TextStyle.Heading.Sized(30).Wrapping(), explanation));
    }
}
