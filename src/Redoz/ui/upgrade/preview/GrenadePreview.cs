using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The grenade of the weapon preview: thrown in an arc, it goes off at once on the dummy or a moment after
/// it lands, and tells the dummy it was hit when the blast's radius (from the grenade's stats) reaches it.
/// </summary>
public sealed class GrenadePreview : Renderer
{
    public const float GRAVITY = 9.8f;
    public const float RADIUS = 0.08f;
    public const float FUSE_ON_GROUND = 0.5f;
    public const float BLAST_SECONDS = 0.35f;
    public const float SPIN_DEGREES_PER_SECOND = 540f;

    /// <summary>The fireball's drawn size, whatever the blast's reach: a big radius would fill the window.</summary>
    public const float BLAST_DRAWN_SIZE = 0.45f;

    public static readonly Color body = new(0.3f, 0.42f, 0.2f);
    public static readonly Color band = new(0.17f, 0.18f, 0.21f);
    public static readonly Color smoke = new(0.45f, 0.16f, 0.08f, 0.75f);
    public static readonly Color fire = new(1f, 0.55f, 0.12f, 0.9f);
    public static readonly Color flash = new(1f, 0.95f, 0.7f, 0.9f);

    private enum Phase { Flying, Landed, Blast }

    private RedozPreview owner = null!;
    private float blastRadius;
    private Vector2 position;
    private Vector2 velocity;
    private Phase phase;
    private float timer;
    private float spin;

    public void Throw(RedozPreview preview, Vector2 from, Vector2 impulse, float radius)
    {
        owner = preview;
        position = from;
        velocity = impulse;
        blastRadius = radius;
        phase = Phase.Flying;
        timer = 0f;
        spin = 0f;
        transform.localPosition = new Vector3(position, 0f);
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        timer += dt;
        switch (phase)
        {
            case Phase.Flying:
                velocity.Y -= GRAVITY * dt;
                position += velocity * dt;
                spin += SPIN_DEGREES_PER_SECOND * dt;
                if (owner.dummy.body.Contains(position)) Explode();
                else if (position.Y <= RedozPreview.FLOOR_Y + RADIUS)
                {
                    position.Y = RedozPreview.FLOOR_Y + RADIUS;
                    phase = Phase.Landed;
                    timer = 0f;
                }
                else if (!owner.IsInView(position) && position.Y < RedozPreview.FLOOR_Y) gameObject.SetActive(false);
                break;
            case Phase.Landed:
                if (timer >= FUSE_ON_GROUND) Explode();
                break;
            case Phase.Blast:
                if (timer >= BLAST_SECONDS) gameObject.SetActive(false);
                break;
        }
        transform.localPosition = new Vector3(position, 0f);
    }

    private void Explode()
    {
        phase = Phase.Blast;
        timer = 0f;
        var target = owner.dummy.body;
        // The nearest point of the dummy's body to the blast.
        var nearest = new Vector2(Math.Clamp(position.X, target.x, target.xMax), Math.Clamp(position.Y, target.y, target.yMax));
        if (Vector2.Distance(nearest, position) <= blastRadius) this.PostEvent(EventID.PreviewDummyTakeDamage);
    }

    public override void Draw(DrawContext dc)
    {
        var at = WeaponMath.Flat(transform.position);
        if (phase != Phase.Blast)
        {
            dc.FillCircle(at, RADIUS, body);
            dc.FillRect(at, new Vector2(RADIUS * 2f, RADIUS * 0.5f), spin, band);
            return;
        }
        // A fireball that swells and fades: a dark rim, orange flame, a white-hot core that shrinks first.
        float t = timer / BLAST_SECONDS;
        float fade = 1f - t;
        float size = BLAST_DRAWN_SIZE * (0.45f + 0.55f * MathF.Sqrt(t));
        dc.FillCircle(at, size, smoke.WithAlpha(smoke.a * fade));
        dc.FillCircle(at, size * 0.8f, fire.WithAlpha(fire.a * fade));
        dc.FillCircle(at, size * 0.45f * (1f - t * t), flash.WithAlpha(flash.a * fade));
    }
}
