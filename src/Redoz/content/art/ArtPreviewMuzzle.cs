using Redoz.Engine;

namespace Redoz;

/// <summary>Fires the preview gun: the muzzle flash blinks on for a moment at the gun's rate and a shell flies out.</summary>
public sealed class ArtPreviewMuzzle : Component
{
    private float timer;

    public SpriteRenderer? flash;
    public ParticleSystem? shells;
    public ParticleSystem? tracers;
    public float interval = 0.12f;
    public float flashTime = 0.05f;

    protected override void Update()
    {
        timer += Time.deltaTime;
        if (timer >= interval)
        {
            timer -= interval;
            if (flash != null)
            {
                flash.enabled = true;
                flash.flipY = !flash.flipY;
            }
            shells?.Emit(1);
            tracers?.Emit(1);
        }
        if (flash != null && timer >= flashTime) flash.enabled = false;
    }
}
