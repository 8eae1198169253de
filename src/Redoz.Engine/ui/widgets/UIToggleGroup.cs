namespace Redoz.Engine;

/// <summary>Makes its toggles exclusive: turning one on turns the others off (tabs, choices).</summary>
public sealed class UIToggleGroup : Component
{
    private readonly List<UIToggle> toggles = new();

    /// <summary>Whether the one toggle that is on may be turned off, leaving none on.</summary>
    public bool allowSwitchOff { get; set; }

    public int toggleCount => toggles.Count;

    /// <summary>The first toggle that is on, or null.</summary>
    public UIToggle? activeToggle
    {
        get
        {
            for (int i = 0; i < toggles.Count; i++)
                if (toggles[i].isOn) return toggles[i];
            return null;
        }
    }

    public bool AnyTogglesOn() => activeToggle != null;

    public void SetAllTogglesOff(bool notify = true)
    {
        bool allow = allowSwitchOff;
        allowSwitchOff = true;
        for (int i = 0; i < toggles.Count; i++)
        {
            if (notify) toggles[i].isOn = false;
            else toggles[i].SetIsOnWithoutNotify(false);
        }
        allowSwitchOff = allow;
    }

    internal void Register(UIToggle toggle)
    {
        if (toggles.Contains(toggle)) return;
        toggles.Add(toggle);
        // A second toggle joining while on would break the rule: it gives way.
        if (toggle.isOn && CountOn() > 1) toggle.SetIsOnWithoutNotify(false);
    }

    internal void Unregister(UIToggle toggle) => toggles.Remove(toggle);

    /// <summary>Whether <paramref name="toggle"/> may turn off.</summary>
    internal bool CanTurnOff(UIToggle toggle) => allowSwitchOff || CountOn() > 1 || !toggle.isOn;

    internal void TurnOthersOff(UIToggle keep, bool notify)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            var t = toggles[i];
            if (t == keep || !t.isOn) continue;
            t.SetFromGroup(false, notify);
        }
    }

    private int CountOn()
    {
        int n = 0;
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i].isOn) n++;
        return n;
    }
}
