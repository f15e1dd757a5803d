using Microsoft.Xna.Framework.Graphics;
using Whirlway.Desktop.Window;
using Whirlway.Engine.Art;
using Whirlway.Game;

namespace Whirlway.Playtest;

/// <summary>The game's real window, drawn only when a script asks.</summary>
public sealed class ScriptWindow : GameWindow
{
    public ScriptWindow(ArtLibrary art, (int Width, int Height) size)
        : base(art, size) => RunOneFrame();

    public void Show(GameSession game, bool complete = true)
    {
        Renderer.Draw(game.Loop, game.Text.Language, Letterbox, 1, complete);
        EndDraw();
    }

    /// <summary>Gives the window another size, as a player who drags its corner does, and no smaller than the window allows.</summary>
    public void Resize((int Width, int Height) size)
    {
        (Graphics.PreferredBackBufferWidth, Graphics.PreferredBackBufferHeight) = WindowSizes.AtLeast(size);
        Graphics.ApplyChanges();
    }

    /// <summary>Shows the last frame again, without looking at the game.</summary>
    public void ShowAgain()
    {
        Renderer.DrawAgain();
        EndDraw();
    }

    public void SaveShot(GameSession game, string file)
    {
        // Drawn aside, because whatever part of a window lies off the display cannot be read back.
        var screen = GraphicsDevice.PresentationParameters;
        var letterbox = Letterbox;
        using var shot = new RenderTarget2D(GraphicsDevice, screen.BackBufferWidth, screen.BackBufferHeight);
        GraphicsDevice.SetRenderTarget(shot);
        Renderer.Draw(game.Loop, game.Text.Language, letterbox, 1, complete: true);
        GraphicsDevice.SetRenderTarget(null);
        ShowAgain();
        using var output = File.Create(file);
        shot.SaveAsPng(output, shot.Width, shot.Height);
    }
}
