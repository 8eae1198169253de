namespace Redoz.Engine;

/// <summary>
/// Marks a screen: while its object is shown it takes the keyboard and pad over everything drawn
/// below it, even when it has no button (a loading screen swallows the keys). Every <see cref="UIPopup"/>
/// has one. The event system keeps one focus, on the topmost scope's widgets: it starts on
/// <see cref="firstSelected"/> (or the first widget in reading order), and when a scope that covered
/// this one goes away the focus comes back where it was. Escape or pad B raises <see cref="onCancel"/>.
/// A canvas with no scope open on it is a screen of its own when it has widgets and
/// <see cref="Canvas.implicitFocus"/> is on.
/// </summary>
public sealed class UIFocusScope : Component
{
    /// <summary>The screen's main widget, where the focus starts when the screen opens.</summary>
    public UISelectable? firstSelected { get; set; }

    /// <summary>
    /// Where the focus starts the next time this screen opens, once: a screen that closes for a panel and
    /// opens again when the panel closes gives the focus back to the button that opened the panel.
    /// </summary>
    public UISelectable? resumeOn { get; set; }

    /// <summary>What the back key does on this screen (close, back, "no"); nothing when it has no listener.</summary>
    public UIEvent onCancel { get; } = new();

    /// <summary>Makes <paramref name="screen"/> a focus screen that starts on <paramref name="main"/> (when given) and goes back with <paramref name="back"/>.</summary>
    public static UIFocusScope AddTo(GameObject screen, UISelectable? main, Action back)
    {
        var scope = screen.AddComponent<UIFocusScope>();
        scope.firstSelected = main;
        scope.onCancel.AddListener(back);
        return scope;
    }
}
