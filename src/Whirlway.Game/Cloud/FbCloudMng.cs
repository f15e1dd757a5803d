using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Cloud;

/// <summary>The main scene's side of the cloud: saving and loading by hand, and a look at the cloud after a pause.</summary>
public sealed class FbCloudMng : Node
{
    private const float LockSeconds = 10;

    private readonly GameScene scene;

    public FbCloudMng(GameScene scene)
    {
        this.scene = scene;
        scene.Panels.Register(Panel.Cloud, _ => new CloudPanel(scene, this));
        scene.Dialog.On(DialogCodes.CloudSaveQuestion, () => WhenUsable(CloudSaveFunction));
        scene.Dialog.On(DialogCodes.CloudLoadQuestion, () => WhenUsable(CloudLoadFunction));
        scene.Resumed += scene.Game.Cloud.CheckReach;
    }

    /// <summary>What is known of the account's copy and of this device's play in it.</summary>
    public CloudState State => scene.Game.Cloud.State;

    /// <summary>Neither button can be pressed for a while after a save.</summary>
    public bool Locked { get; private set; }

    public void CloudSave() => WhenUsable(() => scene.Dialog.ItemBuyFunction(DialogCodes.CloudSaveQuestion));

    public void CloudLoad() => WhenUsable(() => scene.Dialog.ItemBuyFunction(DialogCodes.CloudLoadQuestion));

    private void CloudSaveFunction()
    {
        Locked = true;
        scene.Game.Cloud.AllDataServerSave(isSaveBtn: true);
        this.After(LockSeconds, () => Locked = false);
    }

    private void CloudLoadFunction() => scene.Game.LoadScene(Scenes.CloudLoad);

    private void WhenUsable(Action action)
    {
        if (scene.Game.Cloud.CopyCheck())
        {
            action();
        }
    }
}
