using Redoz.Engine;

namespace Redoz;

/// <summary>The full-screen ground of an upgrade screen: it hides and blocks whatever lies below.</summary>
public static class UpgradeScreenBackdrop
{
    public static RectTransform Create(Transform parent, string name)
    {
        var root = UIFactory.CreateStretched(parent, name);
        var back = root.gameObject.AddComponent<UIImage>();
        back.color = UpgradePalette.backdrop;
        back.look = new UIPanelLook(shade: -0.6f);
        return root;
    }
}
