namespace Whirlway.Game.Modes.Views;

/// <summary>The give-up button during a run and, where the exit waits for it, the clearing after a give-up; the exit button at all other times.</summary>
public sealed class LeaveButtons : Widget
{
    public LeaveButtons(Box box, ModeScene scene)
        : base(box)
    {
        var exit = new ModeAction(nameof(scene.ExitButtonClick), "icons/exit", "ModeExit", scene.ExitButtonClick, Skin.Violet);
        var giveUp = new ModeAction(nameof(scene.DungeonGiveUpButtonClick), "icons/give-up", "ModeGiveUp", GiveUp, Skin.Red);
        Add(exit.Build(Area, scene.Text).ShowWhen(() => !scene.ShowsGiveUp));
        Add(giveUp.Build(Area, scene.Text).ShowWhen(() => scene.ShowsGiveUp));

        void GiveUp()
        {
            scene.ItemNoticeQuit();
            scene.DungeonGiveUpButtonClick();
        }
    }
}
