using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A bridge wired with charges. The soldier landing on it turns it red over half a second while its charges
/// blink; <see cref="delayExplode"/> after the touch it blows up and is gone, and he falls. A new touch
/// before that starts the count again.
/// </summary>
public sealed class ExplosiveBridge : Component
{
    public const float REDDEN_SECONDS = 0.5f;
    public const float EXPLOSION_SHAKE = 0.25f;
    public const float EXPLOSION_SHAKE_SECONDS = 0.4f;

    public float delayExplode = 0.5f;
    /// <summary>The charges, each armed (blinking) by the touch.</summary>
    public List<BridgeCharge> c4 = new();
    /// <summary>What draws the bridge; its tint is the reddening.</summary>
    public SketchRenderer? sprite;

    public bool IsExploded { get; private set; }
    /// <summary>Touches that started the count.</summary>
    public int Touches { get; private set; }

    private float reddenTimer = -1f;
    private float explodeTimer = -1f;

    protected override void Awake() => sprite ??= GetComponent<SketchRenderer>();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (IsExploded || !MapSpawner.IsPlayer(collision.collider)) return;
        Touches++;
        reddenTimer = 0f;
        explodeTimer = delayExplode;
        foreach (var charge in c4) charge.Arm();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (reddenTimer >= 0f && sprite != null)
        {
            reddenTimer = MathF.Min(reddenTimer + dt, REDDEN_SECONDS);
            float gb = 1f - reddenTimer / REDDEN_SECONDS;
            var tint = sprite.tint;
            sprite.tint = new Color(tint.r, gb, gb, tint.a);
            if (reddenTimer >= REDDEN_SECONDS) reddenTimer = -1f;
        }
        if (explodeTimer >= 0f && (explodeTimer -= dt) <= 0f) Explode();
    }

    private void Explode()
    {
        explodeTimer = -1f;
        IsExploded = true;
        var p = transform.position;
        EffectController.Instance?.SpawnParticleEffect(EffectObjectName.ExplosionBomb, new Vector2(p.X, p.Y));
        SoundManager.Instance?.PlaySfx(SoundNames.SFX_EXPLOSIVE);
        CameraFollow.Current?.AddShake(EXPLOSION_SHAKE, EXPLOSION_SHAKE_SECONDS);
        gameObject.SetActive(false);
    }
}
