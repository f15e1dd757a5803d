using Whirlway.Game.Hud;

namespace Whirlway.Game.Stage;

/// <summary>The stage and wave number, between the buttons that step through the stages. Pressing the number opens the map.</summary>
public sealed class StageHeader : Widget
{
    private const float ButtonSize = 80;
    private const float Gap = 8;
    private const float Swell = 1.3f;
    private const float SwellSeconds = 0.2f;
    private const float CrownSize = 46;

    /// <summary>How far the crown reaches out past the pill's left edge.</summary>
    private const float CrownOverhang = 10;

    /// <summary>How far the crown rises over the pill's top: no further than the counters above leave free, tilted as it is.</summary>
    private const float CrownRise = 8;

    private readonly Label title;
    private Func<string> announced = () => string.Empty;
    private bool crownShown;

    public StageHeader(GameScene scene, StageManager stage)
        : base(new Box(232, 134, 616, ButtonSize))
    {
        var room = Area;
        Step(nameof(stage.StageBack2), room.CutLeft(ButtonSize, Gap), "icons/double-left", stage.StageBack2);
        Step(nameof(stage.StageBack), room.CutLeft(ButtonSize, Gap), "icons/arrow-left", stage.StageBack);
        Step(nameof(stage.StageFront2), room.CutRight(ButtonSize, Gap), "icons/double-right", stage.StageFront2);
        Step(nameof(stage.StageFront), room.CutRight(ButtonSize, Gap), "icons/arrow-right", stage.StageFront);

        var map = Add(new Button(Panel.StageScroll.Opener, room, null, OpenMap).InteractableWhen(() => !stage.isStageMove));
        map.Face.Add(new Frame(map.Area, Skin.Pill) { Alpha = 0.55f });
        // The crown sits on the pill's corner; a long number keeps clear of it, on both sides so as to stay in the middle, and is
        // fitted to a box that swells to that clear room, so that even the widest number stays clear while it swells.
        var clear = map.Area.Inset(CrownSize - CrownOverhang + Gap, 0);
        title = map.Face.Add(new Label(clear.Centred(clear.Width / Swell, clear.Height), TextStyle.Light.Sized(58), () => announced()));
        map.Face.Add(new Image(new Box(-CrownOverhang, -CrownRise, CrownSize, CrownSize), "icons/crown") { Rotation = -20 }
            .ShowWhen(() => crownShown));

        void Step(string name, Box box, string icon, Action move) =>
            Add(new Button(name, box, Skin.Violet, move).WithIcon(icon).InteractableWhen(() => stage.CanMove));

        void OpenMap()
        {
            if (stage.Fight is null)
            {
                scene.Panels.Toggle(Panel.StageScroll);
            }
            else
            {
                scene.Notice.NoticeMessageCoroutine(scene.Text["Boss, defense stage impossible"]);
            }
        }
    }

    /// <summary>
    /// Shows a new wave and swells the words; the words are asked for again on each refresh, so they follow a change of language.
    /// A fight's banner takes the crown away at once.
    /// </summary>
    public void Announce(Func<string> words, bool banner)
    {
        announced = words;
        title.Text = words();
        title.KillTweens();
        title.ScaleTo(Swell, SwellSeconds);
        crownShown &= !banner;
    }

    /// <summary>The words shrink back, and the crown says whether the stage is the best one.</summary>
    public void Settle(bool? crown)
    {
        title.ScaleTo(1, SwellSeconds);
        crownShown = crown ?? crownShown;
    }
}
