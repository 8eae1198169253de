using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A short-lived visual object taken from a pool: <see cref="Active"/> places and shows it, it plays
/// for its <see cref="Lifetime"/>, and <see cref="Deactive"/> hides it and hands it back (only the
/// first call after an activation does anything).
/// </summary>
public abstract class BaseEffect : Component
{
    /// <summary>Game seconds since <see cref="Active"/>.</summary>
    protected float age;
    /// <summary>Where the effect was shown; kinds that move animate from it.</summary>
    protected Vector2 origin;

    public bool IsShowing { get; private set; }

    public virtual void Active(Vector2 position, Transform? parent)
    {
        transform.SetParent(parent, true);
        transform.position = new Vector3(position, 0f);
        origin = position;
        age = 0f;
        IsShowing = true;
        gameObject.SetActive(true);
        Animate(0f);
    }

    /// <summary>Moves where the effect plays from by <paramref name="delta"/>, as far through its life as it is (the text layout makes room this way).</summary>
    public void ShiftOrigin(Vector2 delta)
    {
        origin += delta;
        transform.position += new Vector3(delta, 0f);
        if (IsShowing) Animate(age / Lifetime);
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

    /// <summary>Shows the effect <paramref name="progress"/> (0 to 1) of the way through its life.</summary>
    protected abstract void Animate(float progress);

    protected override void Update()
    {
        age += Time.deltaTime;
        if (age >= Lifetime)
        {
            Deactive();
            return;
        }
        Animate(age / Lifetime);
    }

    /// <summary>The text element of a text effect, made when the template has none, drawn over the battle.</summary>
    protected WorldText FindText()
    {
        var text = GetComponent<WorldText>() ?? AddComponent<WorldText>();
        text.sortingLayer = SortingLayers.Effects;
        return text;
    }
}
