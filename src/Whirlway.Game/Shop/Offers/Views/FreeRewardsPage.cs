/*
 * Lists the free rubies and the video rewards in rows of equal height, all built by Row. A row
 * gets delegates for its prize and its cooldown, so both are read afresh from the game's state
 * rather than fixed when the page is built. The constructor then adds what differs: a gift icon
 * and red dot for the free rubies, the video look for the others.
 */
namespace Whirlway.Game.Shop.Offers.Views;

/// <summary>The free rubies and the three video rewards, each with its countdown.</summary>
internal sealed class FreeRewardsPage : Widget
{
    private readonly GameScene scene;

    public FreeRewardsPage(Box box, GameScene scene, InappTimeManager free)
        : base(box)
    {
        this.scene = scene;
        var room = Area.Inset(16);
        var rows = InappTimeManager.VideoRewards.Length + 1;
        var gift = new Prize(Currency.Ruby, InappTimeManager.FreeRubies);
        Row(
            room.Row(0, rows, 12), "FreeRubyTimeButton", "offers/ruby-1",
            () => gift, d => ref d.freeRubyTime, "Free rewards available", free.FreeRubyGet)
            .WithIconBeside("icons/gift", () => scene.Text["GetOK"])
            .WithRedDot(() => free.IsFreeRubyReady);
        // Row 0 belongs to the free rubies, so the videos start one row down.
        foreach (var (index, reward) in InappTimeManager.VideoRewards.Index())
        {
            Row(
                room.Row(index + 1, rows, 12), reward.Name, $"offers/{reward.Currency.Id}-2",
                () => new Prize(reward.Currency, reward.Amount(scene.Game)),
                reward.Cooldown, "rewards available", from => free.Watch(reward, from))
                .AsVideoButton(scene);
        }
    }

    /// <summary>
    /// The caption and the button use the same test, a cooldown below 1: at 1 the time still shows
    /// and the button is off, at 0 the ready term shows and it can be pressed. The picture's tile
    /// is handed to the take action as the widget the reward comes from.
    /// </summary>
    private Button Row(Box box, string name, string picture, Func<Prize> prize, IntField cooldown, string readyTerm, Action<Widget> take)
    {
        var row = Add(new Frame(box, Skin.Row));
        var room = row.Area.Inset(14);
        var tile = row.Add(new Frame(room.CutLeft(room.Height, 18), Skin.Tile));
        tile.Add(new Image(tile.Area.Inset(8), picture));
        var button = row.Add(new Button(name, room.CutRight(260, 10).Centred(260, 108), Skin.Green, () => take(tile)));
        room = room.Inset(0, 12);
        row.Add(new PrizeGrid(room.Row(0, 2), 1, 1, () => new Bundle(prize()), textSize: 42));
        row.Add(new Label(room.Row(1, 2), TextStyle.Detail.Sized(32), () =>
            cooldown(scene.Data) < 1 ? scene.Text[readyTerm] : Figures.MinutesAndSeconds(cooldown(scene.Data))));
        return button.InteractableWhen(() => cooldown(scene.Data) < 1);
    }
}
