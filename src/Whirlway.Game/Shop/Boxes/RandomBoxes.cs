using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Shell;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Shop.Boxes;

/// <summary>Sets boxes on the road when the party passes the box line, a minute at least after the last one went.</summary>
public sealed class RandomBoxes : Node
{
    public const int Count = 5;

    private const int WaitSeconds = 60;
    private const float Spacing = 0.6f;
    private const int AllBoxesPercent = 5;
    private const int SecondBoxPercent = 10;

    /// <summary>So far ahead that the first box waits in front of the hero while he fights the next wave.</summary>
    private const float AnchorX = 7.2f;

    private readonly GameScene scene;
    private readonly RandomItemManager[] boxes;
    private readonly FlyMimicCtrl mimic;

    public RandomBoxes(GameScene scene)
    {
        this.scene = scene;
        boxes = [.. Enumerable.Range(0, Count).Select(number => Add(new RandomItemManager(scene, this, number)))];
        mimic = Add(new FlyMimicCtrl(scene));
        scene.Track.Reached += BoxZen;
        scene.Stage.Jumped += () => Array.ForEach(boxes, box => box.RandomItemOff());
        scene.Dialog.On(DialogCodes.ReviewRequest, () =>
        {
            scene.Data.isReviewCheck = true;
            scene.Game.Links.Open(WebPage.Store);
        });
    }

    public int randomBoxTime { get; set; } = WaitSeconds;

    public void RestartTimer() => randomBoxTime = WaitSeconds;

    protected override void OnEnable() => this.Every(1, () => randomBoxTime = Math.Max(randomBoxTime - 1, 0));

    private void BoxZen(TrackMark mark)
    {
        if (mark != TrackMark.BoxZen || randomBoxTime > 0)
        {
            return;
        }

        mimic.FlyMimicFunction();
        var firstX = AnchorX + scene.Dice.Between(-1, 0.2f);
        foreach (var (number, box) in boxes.Take(HowMany()).Index())
        {
            box.RandomBoxJen(firstX + Spacing * number);
        }
    }

    private int HowMany() =>
        !scene.Data.keyEvolution[1] ? 1
        : scene.Data.keyEvolution[5] && scene.Dice.Below(100) < AllBoxesPercent ? Count
        : scene.Dice.Below(100) < SecondBoxPercent ? 2
        : 1;
}
