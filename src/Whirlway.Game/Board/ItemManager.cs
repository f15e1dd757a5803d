/*
 * Builds the auto crafter, the magnet and both mines as child nodes. Each item then keeps its own
 * timing; the two dialogs only flip the flags for the magnet and auto craft.
 */
namespace Whirlway.Game.Board;

/// <summary>The four timed items beside the board, and the switches of the magnet and of auto craft.</summary>
public sealed class ItemManager : Node
{
    public const int MagnetSwitchDialog = 58;
    public const int AutoCreateSwitchDialog = 59;

    private const int RubyNecklace = 6;
    private const int EmeraldNecklace = 7;

    public ItemManager(GameScene scene, MergeBoard board)
    {
        var data = scene.Data;
        AutoCreate = Add(new AutoCreateManager(scene, board.Crafting));
        // Comes after AutoCreate, whose CraftIfDue the magnet calls when it pulls a pair and again
        // once they merge.
        Magnet = Add(new Magnet(scene, board, AutoCreate));
        // The ref lambdas hand over the fields themselves, so the mine can set its time back to
        // zero when it pays.
        RubyMine = Add(new GemMine(scene, Currency.Ruby, 1, RubyNecklace, d => ref d.rubyMineLevel, d => ref d.rubyMineTime, scene.Stats.rubyMine));
        EmeraldMine = Add(new GemMine(
            scene, Currency.Emerald, 2, EmeraldNecklace, d => ref d.emeraldMineLevel, d => ref d.emeraldMineTime, scene.Stats.emeraldMine));
        scene.Dialog.On(MagnetSwitchDialog, () => data.magnetCheck = !data.magnetCheck);
        scene.Dialog.On(AutoCreateSwitchDialog, () => data.autoCreateCheck = !data.autoCreateCheck);
    }

    public AutoCreateManager AutoCreate { get; }

    public Magnet Magnet { get; }

    public GemMine RubyMine { get; }

    public GemMine EmeraldMine { get; }
}
