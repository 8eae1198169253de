namespace Redoz.Engine;

/// <summary>Settings for a whole subtree: an alpha that multiplies every graphic under it (fades), and switches for touch.</summary>
public sealed class UIGroup : Component
{
    private float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes every selectable under it ignore the pointer, as if not interactable.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through the whole subtree to whatever is below.</summary>
    public bool blocksRaycasts { get; set; } = true;
}
