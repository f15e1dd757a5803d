namespace Whirlway.Desktop.Window;

/// <summary>How far a window manager's frame, its title bar and borders, reaches past each side of the window's inside, in pixels.</summary>
public readonly record struct WindowFrame(int Left, int Top, int Right, int Bottom);
