using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A floating number or word. A damage number shows ten times the hit's damage, varied by ±15 %
/// and rounded half to even, in one of three looks: grenade hits first, then critical hits, then the
/// rest. It pops, rises and fades, then returns to the battle's text pool (or, when it belongs to the
/// menu's weapon preview, just hides for that screen to take back).
/// </summary>
public sealed class TextDamage : BaseEffect
{
    public const float SPREAD_MIN = 0.85f;
    public const float SPREAD_MAX = 1.15f;
    public const float LIFETIME = 0.8f;
    public const float RISE = 0.7f;
    /// <summary>World height of one unit of font size.</summary>
    public const float FONT_SIZE_TO_HEIGHT = 0.1f;
    private const float POP_SHARE = 0.15f;
    private const float POP_SCALE = 1.5f;
    private const float FADE_FROM = 0.6f;
    /// <summary>Outline width as a share of the line height: thin enough to keep the gaps between digits open.</summary>
    private const float OUTLINE_SHARE = 0.1f;
    /// <summary>Numbers draw over the "CRIT" label that comes with them.</summary>
    public const int SORTING_ORDER = 1;

    /// <summary>The text element.</summary>
    public WorldText textDamage = null!;
    /// <summary>The look of the text being shown (before it fades).</summary>
    public Color color = Color.white;
    public float fontSize = 3.5f;
    public float sizeNormalDamage = 3.5f;
    public Color colorNormalDamage = Color.FromBytes(255, 255, 255);
    public float sizeCritDamage = 5f;
    public Color colorCriticalDamage = Color.FromBytes(255, 196, 0);
    public float sizeGrenadeDamage = 4.5f;
    public Color colorGrenadeDamage = Color.FromBytes(255, 112, 32);
    public bool isInGame;
    /// <summary>Seconds the fade takes when a newer number over the same unit sends this one off early.</summary>
    public const float EARLY_FADE_SECONDS = 0.12f;
    private static int showings;
    /// <summary>Game age at which the early fade began; negative while the number fades in its own time.</summary>
    private float earlyFadeFrom = -1f;

    /// <summary>Which showing this is: each activation takes a new number, so a holder can tell it still has the same one.</summary>
    public int Showing { get; private set; }

    public string Text => textDamage.text;

    /// <summary>The number a hit of <paramref name="damage"/> shows for a spread factor <paramref name="spread"/>.</summary>
    public static int ShownDamage(float damage, float spread) =>
        (int)MathF.Round(damage * BaseUnit.DAMAGE_DISPLAY_SCALE * spread, MidpointRounding.ToEven);

    protected override void Awake()
    {
        textDamage ??= FindText();
        textDamage.sortingOrder = SORTING_ORDER;
    }

    public void Active(Vector2 position, AttackData attackData, Transform? parent, bool isInGame)
    {
        this.isInGame = isInGame;
        if (attackData.weapon == WeaponType.Grenade) SetLook(sizeGrenadeDamage, colorGrenadeDamage);
        else if (attackData.isCritical) SetLook(sizeCritDamage, colorCriticalDamage);
        else SetLook(sizeNormalDamage, colorNormalDamage);
        textDamage.text = NumberText.Get(ShownDamage(attackData.damage, Rng.Range(SPREAD_MIN, SPREAD_MAX)));
        Active(position, parent);
    }

    /// <summary>Any text: the colour is brought to 8-bit channels as the text element stores it.</summary>
    public void Active(Vector2 position, Color textColor, string content, float size, Transform? parent, bool isInGame)
    {
        this.isInGame = isInGame;
        SetLook(size, To8Bit(textColor));
        textDamage.text = content;
        Active(position, parent);
    }

    public override void Active(Vector2 position, Transform? parent)
    {
        earlyFadeFrom = -1f;
        // Centred unless the caller lays it beside others; pooled texts come back with the last one's alignment.
        textDamage.alignment = WorldTextAlignment.Center;
        Showing = ++showings;
        base.Active(position, parent);
    }

    /// <summary>Fades out within <see cref="EARLY_FADE_SECONDS"/> from now, still rising; no effect once fading early.</summary>
    public void FadeOutEarly()
    {
        if (!IsShowing || earlyFadeFrom >= 0f) return;
        earlyFadeFrom = age;
    }

    public bool IsFadingEarly => IsShowing && earlyFadeFrom >= 0f;

    private void SetLook(float size, Color look)
    {
        fontSize = size;
        color = look;
        textDamage.size = size * FONT_SIZE_TO_HEIGHT;
        textDamage.outlineWidth = textDamage.size * OUTLINE_SHARE;
    }

    public static Color To8Bit(Color c) => Color.FromBytes(Channel(c.r), Channel(c.g), Channel(c.b), Channel(c.a));

    private static byte Channel(float v) => (byte)Math.Clamp(MathF.Round(v * 255f, MidpointRounding.ToEven), 0f, 255f);

    protected override float Lifetime => earlyFadeFrom < 0f ? LIFETIME : MathF.Min(LIFETIME, earlyFadeFrom + EARLY_FADE_SECONDS);

    protected override void Animate(float _)
    {
        // From the age, not the share of the lifetime: an early fade shortens the life but not the motion.
        float progress = age / LIFETIME;
        float pop = progress < POP_SHARE ? POP_SCALE - (POP_SCALE - 1f) * (progress / POP_SHARE) : 1f;
        float alpha = progress < FADE_FROM ? 1f : 1f - (progress - FADE_FROM) / (1f - FADE_FROM);
        if (earlyFadeFrom >= 0f) alpha = MathF.Min(alpha, 1f - (age - earlyFadeFrom) / EARLY_FADE_SECONDS);
        float rise = RISE * (1f - (1f - progress) * (1f - progress));
        transform.position = new Vector3(origin.X, origin.Y + rise, 0f);
        transform.localScale = new Vector3(pop, pop, 1f);
        textDamage.color = color.WithAlpha(color.a * alpha);
    }

    protected override void OnDeactive() => textDamage.text = "";

    protected override void ReturnToPool()
    {
        if (isInGame) PoolingController.Instance.Release(PoolKind.TextDamageTMP, this, underHolder: true);
    }
}
