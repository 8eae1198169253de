using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// One in-battle touch button's looks: pressed (bigger, opaque), normal (translucent) and disabled
/// (fainter, not touchable, its disabled picture when it has one). Press and Normal follow the touch;
/// they also follow the mapped key or pad button of <see cref="inputName"/>, so a desktop player sees
/// the button react to the key that does the same.
/// </summary>
public sealed class ButtonActionIngame : Component
{
    public const float ALPHA_PRESS = 1f;
    public const float ALPHA_NORMAL = 0.6f;
    public const float ALPHA_DISABLED = 0.4f;

    public UIButton button = null!;
    /// <summary>The button's own picture: the one the sprites go into.</summary>
    public UIImage? image;
    /// <summary>The alpha of the whole button, with its icon, counts and key caps.</summary>
    public UIGroup group = null!;
    public Sprite? sprDisable;
    public Sprite? sprNormal;
    public float sizeNormal = 90f;
    public float sizePress = 100f;
    public bool isDisabled;
    /// <summary>The mapped button that does the same as this touch button, or null.</summary>
    public string? inputName;
    private bool keyHeld;

    protected override void Awake()
    {
        button.onDown.AddListener(Press);
        button.onUp.AddListener(Normal);
    }

    protected override void Update()
    {
        if (inputName == null || isDisabled) return;
        bool held = InputMap.GetButton(inputName);
        if (held == keyHeld) return;
        keyHeld = held;
        if (held) Press();
        else Normal();
    }

    public void Press()
    {
        SetSizeToPress();
        SetAlpha(ALPHA_PRESS);
    }

    public void Normal()
    {
        SetSizeToNormal();
        if (isDisabled)
        {
            SetAlpha(ALPHA_DISABLED);
            return;
        }
        ShowSprite(sprNormal);
        SetAlpha(ALPHA_NORMAL);
    }

    public void SetSizeToNormal() => button.rectTransform.sizeDelta = new Vector2(sizeNormal, sizeNormal);

    public void SetSizeToPress() => button.rectTransform.sizeDelta = new Vector2(sizePress, sizePress);

    public void SetAlpha(float alpha) => group.alpha = alpha;

    public void Enable()
    {
        isDisabled = false;
        button.interactable = true;
        if (image != null) image.raycastTarget = true;
        Normal();
    }

    public void Disable()
    {
        isDisabled = true;
        keyHeld = false;
        button.interactable = false;
        if (image != null) image.raycastTarget = false;
        if (sprDisable != null) ShowSprite(sprDisable);
        SetSizeToNormal();
        SetAlpha(ALPHA_DISABLED);
    }

    private void ShowSprite(Sprite? sprite)
    {
        if (image == null || sprite == null) return;
        image.image = sprite.image;
        image.sourceRect = sprite.rect;
    }
}
