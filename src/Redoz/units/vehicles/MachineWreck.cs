using System.Numerics;

namespace Redoz;

/// <summary>The blast every machine goes out with: the bomb explosion and its sound.</summary>
public static class MachineWreck
{
    public static void Explode(Vector2 at)
    {
        EffectController.Instance?.SpawnParticleEffect(EffectObjectName.ExplosionBomb, at);
        SoundManager.Instance?.PlaySfx(SoundNames.SFX_EXPLOSIVE);
    }
}
