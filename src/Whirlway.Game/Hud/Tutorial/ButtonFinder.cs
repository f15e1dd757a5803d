namespace Whirlway.Game.Hud.Tutorial;

/// <summary>Finds buttons by name, for whatever shows the player where to press.</summary>
public static class ButtonFinder
{
    /// <summary>The frontmost showing button of that name at or below a node. A list's rows show only while they are in sight.</summary>
    public static Button? ShowingButton(this Node node, string name)
    {
        if (!node.ActiveInTree)
        {
            return null;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i].ShowingButton(name) is { } found)
            {
                return found;
            }
        }

        return node is Button button && button.Name == name ? button : null;
    }

    /// <summary>
    /// Like <see cref="ShowingButton"/>, but also looks through the lists, and scrolls the button into sight: at once, or over
    /// <paramref name="glideSeconds"/>.
    /// </summary>
    public static Button? RevealButton(this Node node, string name, float glideSeconds = 0)
    {
        foreach (var list in node.ActiveBelow<ScrollList>())
        {
            var buttons = list.AllItems().SelectMany(item => item.Subtree()).OfType<Button>();
            if (buttons.FirstOrDefault(button => button.Name == name) is { } row)
            {
                if (glideSeconds > 0)
                {
                    list.GlideToward(row, glideSeconds);
                }
                else
                {
                    list.Reveal(row);
                }

                return row;
            }
        }

        return node.ShowingButton(name);
    }

    /// <summary>A click on its centre would land on it: nothing covers it, and it is not scrolled away.</summary>
    public static bool IsInReach(this Button button) => button.ActiveInTree && button.Loop.Input.WidgetAt(button.ScreenCentre) == button;
}
