using Redoz.Engine;

namespace Redoz;

/// <summary>Registers every template of the arsenal: guns and muzzle flashes, projectiles and beams, grenades, melee weapons and their texts, and the pickups enemies drop.</summary>
public static class WeaponTemplates
{
    public static void RegisterAll(EngineContext context)
    {
        var resources = context.resources;
        GunTemplates.Register(resources);
        ProjectileTemplates.Register(resources);
        GrenadeTemplates.Register(resources);
        MeleeWeaponTemplates.Register(resources);
        ItemDropTemplates.Register(resources);
    }
}
