namespace Whirlway.Game.Shell.Startup;

/// <summary>The road into every play scene: it frees memory and enters <see cref="DataManager.nextScene"/>.</summary>
public sealed class LoadingCtrlManager : SessionScene
{
    private readonly Bar progressBar;

    public LoadingCtrlManager(GameSession game)
        : base(Scenes.Loading, game, music: null)
    {
        Backdrop = HudLayer.Add(new Poster());
        HudLayer.Add(Poster.Logo());
        var foot = HudLayer.Add(new Widget(new Box(110, 1680, 860, 130)) { Anchor = Anchor.Bottom });
        var room = foot.Area;
        foot.Add(new LoadingCtrl(room.CutLeft(130, 24), Dice));
        progressBar = foot.Add(new Bar(room.Centred(room.Width, 64), Palette.Gold, text: () => Text["LoadingCaption"]) { Fill = 0 });
    }

    protected override void OnStart()
    {
        GC.Collect();
        this.Start(LoadScene());
    }

    // The bar starts a tick after the screen, as the scene it leads to is asked for then.
    private IEnumerator<Wait> LoadScene()
    {
        yield return Wait.NextTick;
        for (var timer = 0f; progressBar.Fill < 1; timer += Loop.TickSeconds)
        {
            progressBar.Fill = float.Lerp(progressBar.Fill, 1, Math.Min(timer, 1));
            yield return Wait.NextTick;
        }

        Game.LoadScene(Scenes.IsPlayScene(Data.nextScene) ? Data.nextScene : Scenes.Main);
    }
}
