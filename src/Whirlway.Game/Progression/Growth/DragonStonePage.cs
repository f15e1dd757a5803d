/*
 * Lists the dragon stone offers and flashes a stage stone's row when Bought names it, since that
 * purchase is completed by a dialog after the button's press has returned.
 */
namespace Whirlway.Game.Progression.Growth;

public sealed class DragonStonePage : PursePage
{
    public DragonStonePage(Box box, GameScene scene, DragonStoneUICtrl stones)
        : base(box, scene.Data, Currency.DragonBall)
    {
        Add(new Label(Strip, TextStyle.Detail.Sized(26).Wrapping(), () => scene.Text["DragonStonesInfo", StageStone.Cap.Grouped()]));
        var list = Add(UpgradeList.Of(Body, stones.Offers()));
        stones.Bought += name => list.Subtree().OfType<UpgradeRow>().FirstOrDefault(row => row.Button.Name == name)?.Flash();
    }
}
