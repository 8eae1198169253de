using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A shot of the weapon preview: a short bright streak flying straight on. It tells the dummy it was hit
/// and goes back to the preview's pool on contact, when it leaves the window, or after its lifetime.
/// </summary>
public sealed class BulletPreview : Renderer
{
    public const float LIFETIME = 2f;
    public const float LENGTH = 0.22f;
    public const float THICKNESS = 0.045f;

    public static readonly Color core = new(1f, 0.95f, 0.7f);
    public static readonly Color glow = new(1f, 0.62f, 0.18f, 0.55f);

    private Vector2 position;
    private Vector2 velocity;
    private float age;
    private RedozPreview owner = null!;

    public bool isFlying => gameObject.activeSelf;

    public void Active(RedozPreview preview, Vector2 from, float angleDegrees, float moveSpeed)
    {
        owner = preview;
        position = from;
        float a = angleDegrees * MathF.PI / 180f;
        velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * moveSpeed;
        age = 0f;
        transform.localPosition = new Vector3(position, 0f);
        gameObject.SetActive(true);
    }

    public void Deactive() => gameObject.SetActive(false);

    protected override void Update()
    {
        float dt = Time.deltaTime;
        position += velocity * dt;
        age += dt;
        transform.localPosition = new Vector3(position, 0f);
        if (owner.dummy.body.Contains(position))
        {
            this.PostEvent(EventID.PreviewDummyTakeDamage);
            Deactive();
        }
        else if (age >= LIFETIME || !owner.IsInView(position)) Deactive();
    }

    public override void Draw(DrawContext dc)
    {
        var at = WeaponMath.Flat(transform.position);
        float angle = MathF.Atan2(velocity.Y, velocity.X) * 180f / MathF.PI;
        dc.FillRect(at, new Vector2(LENGTH * 1.4f, THICKNESS * 2.6f), angle, glow);
        dc.FillRect(at, new Vector2(LENGTH, THICKNESS), angle, core);
    }
}
