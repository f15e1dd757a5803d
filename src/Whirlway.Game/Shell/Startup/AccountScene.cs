using Whirlway.Game.Shell.Options;

namespace Whirlway.Game.Shell.Startup;

/// <summary>Between the title and the game: the intro plays while the player is signed in and the cloud is asked for a copy.</summary>
public sealed class AccountScene : SessionScene
{
    public AccountScene(GameSession game)
        : base(Scenes.Account, game, "music-title")
    {
        if (Data.languageNum == Languages.NotChosen)
        {
            Data.languageNum = Languages.ForSystem(game.Platform.SystemLocale);
            Languages.Apply(Data, Text);
        }

        var account = Add(new AccountManager(game));
        World.Add(new LoadingManager(this, account, HudLayer.Add(new AccountPanels(this, account))));
    }
}
