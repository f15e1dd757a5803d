namespace Whirlway.Engine.Core;

/// <summary>One screen of the game: a world seen through a camera, and an interface drawn over it.</summary>
public class Scene : Node
{
    public Scene(string name)
    {
        Name = name;
        Camera = Add(new Camera());
        World = Add(new Node());
        Ui = Add(new Widget(Screen.Area) { Anchor = Anchor.Stretch });
    }

    /// <summary>The window's shape has changed. Also raised as the scene is entered, before anything starts.</summary>
    public event Action? Resized;

    public event Action? EscapePressed;

    public string Name { get; }

    public Camera Camera { get; }

    public Node World { get; }

    public Widget Ui { get; }

    /// <summary>The scenery behind everything, which a wide window shows blurred in the bars beside the interface; none leaves them plain.</summary>
    public Node? Backdrop { get; set; }

    /// <summary>Gets the presses that no widget and no tappable node takes.</summary>
    public IWorldPointer? WorldPointer { get; set; }

    /// <summary>
    /// A press on a panel, a frame or a bar of the interface stays there, as one on a button does: it reaches neither a tappable
    /// node nor <see cref="WorldPointer"/>. Otherwise only what can be pressed keeps a press from the world.
    /// </summary>
    public bool PanelsKeepPresses { get; set; }

    /// <summary>
    /// A key other than Escape, or a pointer button besides the first, presses the world as a tap would, where nothing of the
    /// interface lies under the pointer. Otherwise only the first button presses anything.
    /// </summary>
    public bool KeysPressTheWorld { get; set; }

    /// <summary>
    /// Whether the scene is changing what it shows, as behind a fade: every frame of it is watched, so what can wait, like tidying
    /// textures or collecting, waits until it is over.
    /// </summary>
    public virtual bool IsChanging => false;

    internal void Fit(float screenHeight)
    {
        Ui.Relayout(screenHeight - Screen.Height);
        Resized?.Invoke();
    }

    internal void PressEscape() => EscapePressed?.Invoke();
}
