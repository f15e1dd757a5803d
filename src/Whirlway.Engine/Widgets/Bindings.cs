namespace Whirlway.Engine.Widgets;

/// <summary>Ties widgets to the state they show. A binding runs only while its widget is in sight.</summary>
public static class Bindings
{
    public static T Bind<T>(this T widget, Action<T> show)
        where T : Widget
    {
        widget.AddBinding(() => show(widget));
        return widget;
    }

    /// <summary>Like <see cref="Bind"/>, but runs only as the widget comes into sight: what it shows then stays until it is shown again.</summary>
    public static T BindOnAppear<T>(this T widget, Action<T> show)
        where T : Widget
    {
        widget.AddAppearBinding(() => show(widget));
        return widget;
    }

    /// <summary>
    /// Sets a label's text as it comes into sight, and keeps it until it is shown again. Only the text is taken, so a hidden panel
    /// made ready ahead takes it too, and the text is set before the panel opens.
    /// </summary>
    public static Label TextOnAppear(this Label label, Func<string> text)
    {
        label.AddAppearText(() => label.Text = text());
        return label;
    }

    /// <summary>Shows the widget only while the condition holds. Its parent must be a widget.</summary>
    public static T ShowWhen<T>(this T widget, Func<bool> condition)
        where T : Widget
    {
        widget.Active = false;
        widget.Condition = condition;
        return widget;
    }

    public static T InteractableWhen<T>(this T button, Func<bool> condition)
        where T : Button => button.Bind(bound => bound.Interactable = condition());

    /// <summary>Takes whether the button can be pressed as it comes into sight, and keeps that while it stays in sight.</summary>
    public static T InteractableOnAppear<T>(this T button, Func<bool> condition)
        where T : Button => button.BindOnAppear(bound => bound.Interactable = condition());

    /// <summary>Formats a value only when it has changed; for labels that stay on screen for hours.</summary>
    public static Label Showing<T>(this Label label, Func<T> value, Func<T, string> format)
    {
        var known = false;
        T last = default!;
        return label.Bind(bound =>
        {
            var now = value();
            if (!known || !EqualityComparer<T>.Default.Equals(now, last))
            {
                (known, last) = (true, now);
                bound.Text = format(now);
            }
        });
    }
}
