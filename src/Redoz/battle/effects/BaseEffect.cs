using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A short-lived visual object taken from a pool: <see cref="Active"/> places and shows it, it plays
/// for a while, and <see cref="Deactive"/> hides it and hands it back (only the first call after an
/// activation does anything).
/// </summary>
public abstract class BaseEffect : Renderer
{
    /// <summary>Game seconds since <see cref="Active"/>.</summary>
    protected float age;

    public bool IsShowing { get; private set; }

    protected override void Awake() => sortingOrder = EffectSorting.TEXTS;

    public virtual void Active(Vector2 position, Transform? parent)
    {
        transform.SetParent(parent, true);
        transform.position = new Vector3(position, 0f);
        age = 0f;
        IsShowing = true;
        gameObject.SetActive(true);
    }

    public void Deactive()
    {
        if (!IsShowing) return;
        IsShowing = false;
        OnDeactive();
        gameObject.SetActive(false);
        ReturnToPool();
    }

    /// <summary>The kind's clean-up before it hides.</summary>
    protected virtual void OnDeactive() { }

    /// <summary>Hands the hidden object back to its pool.</summary>
    protected abstract void ReturnToPool();

    /// <summary>How long the effect plays before it ends itself.</summary>
    protected abstract float Lifetime { get; }

    protected override void Update()
    {
        age += Time.deltaTime;
        if (age >= Lifetime) Deactive();
    }

    protected Vector2 Position
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Text with a dark outline, centred on a world point.</summary>
    protected static void DrawOutlinedText(DrawContext dc, string text, Vector2 center, float height, Color color)
    {
        var outline = new Color(0f, 0f, 0f, color.a * 0.8f);
        float o = height * 0.06f;
        dc.DrawTextCentered(text, center + new Vector2(o, -o), height, outline);
        dc.DrawTextCentered(text, center + new Vector2(-o, o), height, outline);
        dc.DrawTextCentered(text, center + new Vector2(o, o), height, outline);
        dc.DrawTextCentered(text, center + new Vector2(-o, -o), height, outline);
        dc.DrawTextCentered(text, center, height, color);
    }
}
