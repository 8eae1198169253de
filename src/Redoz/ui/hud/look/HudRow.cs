using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Lines up the children that are on, from the left or centred, so hidden ones leave no gap; re-done only when which are on changes.</summary>
public sealed class HudRow : Component
{
    public float spacing = 6f;
    /// <summary>Centres the line in the row's width instead of starting at its left.</summary>
    public bool centre;
    private int lastMask = -1;

    protected override void LateUpdate()
    {
        var t = transform;
        int count = t.childCount;
        int mask = 0;
        for (int i = 0; i < count && i < 31; i++)
            if (t.GetChild(i).gameObject.activeSelf) mask |= 1 << i;
        if (mask == lastMask) return;
        lastMask = mask;
        float x = 0f;
        if (centre)
        {
            float total = -spacing;
            for (int i = 0; i < count; i++)
            {
                var shown = t.GetChild(i).gameObject;
                var size = shown.GetComponent<RectTransform>();
                if (shown.activeSelf && size != null) total += size.sizeDelta.X + spacing;
            }
            x = (GetComponent<RectTransform>()!.size.X - MathF.Max(0f, total)) * 0.5f;
        }
        for (int i = 0; i < count; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.activeSelf) continue;
            var rt = child.GetComponent<RectTransform>();
            if (rt == null) continue;
            rt.SetAnchor(Vector2.Zero, new Vector2(x, 0f), rt.sizeDelta);
            x += rt.sizeDelta.X + spacing;
        }
    }
}
