/*
 * Lays out the row under the board and ties it to the live game state. The constructor cuts the
 * items off the left and the tools off the right, and the craft button takes what is left. Bars,
 * labels and visibility are given functions that read the state, while crafting's Refused and
 * BurningLeapt events set off the short animations. Presses go on to the crafting, the tidy tool
 * or the item dialog.
 */
using Whirlway.Game.Hud;
using Whirlway.Game.Shell;

namespace Whirlway.Game.Board.Views;

/// <summary>The row under the board: its items on the left, the craft button in the middle, its tools on the right.</summary>
public sealed class BoardControls : Widget
{
    private const float Height = 172;
    /// <summary>
    /// Counts refused presses too, since the count goes up whatever the crafting answers.
    /// </summary>
    private const int MostPressesPerHold = 200;
    private const float FlashStepSeconds = 0.1f;

    private readonly GameScene scene;

    /// <summary>
    /// The row's lower edge ends 8 units above the menu bar.
    /// </summary>
    public BoardControls(GameScene scene, MergeBoard board)
        : base(new Box(0, MenuBar.Top - Height - 8, Screen.Width, Height))
    {
        this.scene = scene;
        Anchor = Anchor.Bottom;
        var room = Area.Inset(12, 0);
        AddItems(room.CutLeft(330, 12), board.Items);
        Tools = Add(new BoardTools(room.CutRight(348, 12).Inset(0, 18)));
        var tidy = Tools.Add(0, nameof(board.Tidy.Clean), "icons/tidy", () => scene.Text["BoardTidy"], board.Tidy.Clean)
            .InteractableWhen(() => board.Tidy.Ready);
        // Takes the button's word for readiness, so the bar shows just while the tidy cannot be
        // pressed.
        tidy.Add(new Bar(new Box(14, 8, tidy.Area.Width - 28, 16), Palette.Cyan, () => board.Tidy.Share).ShowWhen(() => !tidy.Interactable));
        AddCraftButton(room, board);
    }

    public BoardTools Tools { get; }

    /// <summary>Red at once, then white, red and white a tenth of a second apart.</summary>
    private static void FlashRed(Label label)
    {
        label.Tint = Rgba.Red;
        label.After(FlashStepSeconds, () => label.Tint = Rgba.White);
        label.After(2 * FlashStepSeconds, () => label.Tint = Rgba.Red);
        label.After(3 * FlashStepSeconds, () => label.Tint = Rgba.White);
    }

    private void AddCraftButton(Box box, MergeBoard board)
    {
        var (data, crafting) = (scene.Data, board.Crafting);
        // Shared by the two lambdas below: Pressed sets it back to zero, and Craft counts it up.
        var presses = 0;
        // Set to null first because Craft, handed to the constructor, itself uses this variable.
        Button craft = null!;
        craft = Add(new Button(nameof(crafting.BoomerangCreateButton), box, Skin.Green, Craft)
        {
            RepeatEvery = BoomerangCreate.RepeatSeconds,
            RepeatDelay = 0,
        });
        craft.Pressed += () => presses = 0;
        var room = craft.Top.Inset(24, 16);
        // A full stock shows a full bar, whatever the refill's share is.
        craft.Face.Add(new Bar(room.CutBottom(30, 6), Palette.Gold, () => data.createCount >= crafting.StoredCap ? 1 : crafting.Refill.Share));
        var stock = craft.Face.Add(new Label(room.CutRight(136, 4), TextStyle.Title.Aligned(Align.Right)))
            .Showing(() => (Endless: crafting.Burning, Left: data.createCount, Cap: crafting.StoredCap), now => now.Endless ? "∞" : $"{now.Left}/{now.Cap}");
        craft.Face.Add(new Label(room, TextStyle.Title.Aligned(Align.Left), () => scene.Text["BoardCraft"]));
        var flame = craft.Add(new Image(new Box(-22, -30, 72, 72), "icons/burning").ShowWhen(() => crafting.Burning));
        // Stands above the row: from -62, 42 high, it ends 20 units over the top edge.
        var count = Add(new Label(new Box(box.X, -62, box.Width, 42), TextStyle.Light))
            .Showing(() => (Now: data.boomerangCount, Most: MergeBoard.Capacity(data, scene.Stats)), lying => $"{lying.Now}/{lying.Most}");
        // A full board flashes the count of boomerangs lying there; any other refusal flashes the
        // stock.
        crafting.Refused += why => FlashRed(why == CraftRefusal.BoardFull ? count : stock);
        crafting.BurningLeapt += () => flame.Pulse(1.5f, 0.3f);

        void Craft()
        {
            crafting.BoomerangCreateButton();
            // The 200th press still crafts, and only then does the repeating stop.
            if (++presses >= MostPressesPerHold)
            {
                craft.StopRepeating();
            }
        }
    }

    private void AddItems(Box box, ItemManager items)
    {
        var data = scene.Data;
        Switch(0, "MagnetButtonClick", "icons/magnet", ItemManager.MagnetSwitchDialog, () => data.magnetCheck, () => items.Magnet.Share)
            .ShowWhen(() => data.magnetLevel > 0);
        Switch(1, "AutoCreateButtonClick", "icons/auto-craft", ItemManager.AutoCreateSwitchDialog, () => data.autoCreateCheck, () => items.AutoCreate.Share)
            .ShowWhen(() => data.autoCreateLevel > 0);
        Mine(2, "icons/ruby-mine", items.RubyMine);
        Mine(3, "icons/emerald-mine", items.EmeraldMine);

        // An empty socket shows what could stand there.
        Box Socket(int index, string icon)
        {
            // The frame and faint icon belong to the row, not to the button or tile put over them,
            // so they stay when that is hidden.
            var cell = box.Cell(index, 2, 2, 6);
            Add(new Frame(cell.Inset(2), Skin.Plain) { Tint = Palette.Ink.WithAlpha(0.35f) });
            Add(new Image(cell.Inset(16), icon) { Tint = Palette.Ink.WithAlpha(0.45f) });
            return cell;
        }

        Button Switch(int index, string name, string icon, int dialog, Func<bool> on, Func<float> share)
        {
            // A press opens the item's dialog and does not flip the switch itself.
            var button = Add(new Button(name, Socket(index, icon), Skin.Violet, () => scene.Dialog.ItemBuyFunction(dialog)));
            var room = button.Top.Inset(12, 8);
            button.Face.Add(new Image(room.CutLeft(54, 4), icon)).Bind(image => image.Tint = SwitchLook.Tint(on()));
            button.Face.Add(new Bar(room.CutBottom(20), Palette.Cyan, share));
            // The language is watched along with the state, so that changing it rewrites the word
            // though the switch stays as it was.
            button.Face.Add(new Label(room, TextStyle.Light.Sized(26))).Showing(
                () => (IsOn: on(), scene.Text.Language),
                now => SwitchLook.Word(scene.Text, now.IsOn));
            return button;
        }

        void Mine(int index, string icon, GemMine mine)
        {
            var tile = Add(new Frame(Socket(index, icon), Skin.Tile).ShowWhen(() => mine.Owned));
            var room = tile.Area.Inset(12);
            // The mine is handed its picture here, whether or not it is owned yet.
            mine.View = tile.Add(new Image(room.CutLeft(54, 4), icon));
            tile.Add(new Bar(room.Centred(room.Width, 24), mine.Gem == Currency.Ruby ? Palette.Red : Palette.Green, () => mine.Share));
        }
    }
}
