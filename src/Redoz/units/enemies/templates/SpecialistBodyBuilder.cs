using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The foot soldier's body (see <see cref="FootSoldierBuilder"/>) fitted to a specialist: its own rig, sensor
/// circles of its own size and, for the kinds that are not man-sized, a hit box and body centre of their own.
/// </summary>
public static class SpecialistBodyBuilder
{
    public static T Build<T>(string name, SkeletonData rig, string startAnimation, float farRadius, float nearRadius) where T : BaseEnemy, new()
    {
        var enemy = FootSoldierBuilder.Build<T>(name);
        enemy.skeletonAnimation!.Initialize(rig, null, startAnimation, true);
        enemy.farSensor!.col.radius = farRadius;
        enemy.nearSensor!.col.radius = nearRadius;
        enemy.nearSensorBaseRadius = nearRadius;
        return enemy;
    }

    /// <summary>Resizes the hit box to span <paramref name="bottom"/>–<paramref name="top"/> and moves the body centre, the sensors, the bar and the numbers with it.</summary>
    public static void Resize(BaseEnemy enemy, float width, float bottom, float top, float centerY)
    {
        if (enemy.bodyCollider is BoxCollider2D box)
        {
            box.size = new Vector2(width, top - bottom);
            box.offset = new Vector2(0f, (top + bottom) / 2f);
        }
        if (enemy.bodyCenterPoint != null) enemy.bodyCenterPoint.localPosition = new Vector3(0f, centerY, 0f);
        if (enemy.showDamagePoint != null) enemy.showDamagePoint.localPosition = new Vector3(0f, top + 0.15f, 0f);
        if (enemy.farSensor != null) enemy.farSensor.col.offset = new Vector2(0f, centerY);
        if (enemy.nearSensor != null) enemy.nearSensor.col.offset = new Vector2(0f, centerY);
        var bar = enemy.healthBar != null ? enemy.healthBar.transform.parent : null;
        if (bar != null) bar.localPosition = new Vector3(bar.localPosition.X, top + (FootSoldierBuilder.HEALTH_BAR_Y - FootSoldierBuilder.BODY_TOP), 0f);
        if (enemy.effectStun != null) enemy.effectStun.transform.localPosition = new Vector3(0f, top + 0.25f, 0f);
    }
}
