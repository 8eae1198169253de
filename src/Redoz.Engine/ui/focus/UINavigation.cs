namespace Redoz.Engine;

/// <summary>
/// Where the arrows take the focus from one widget. Each direction left null is found from the
/// positions of the widgets on the same screen (see <see cref="UIFocusNavigator"/>).
/// </summary>
public sealed class UINavigation
{
    public UISelectable? up { get; set; }
    public UISelectable? down { get; set; }
    public UISelectable? left { get; set; }
    public UISelectable? right { get; set; }

    /// <summary>The neighbour set for a move , or null.</summary>
    public UISelectable? For(UIDirection direction) => direction switch
    {
        UIDirection.Up => up,
        UIDirection.Down => down,
        UIDirection.Left => left,
        UIDirection.Right => right,
        _ => null,
    };
}
