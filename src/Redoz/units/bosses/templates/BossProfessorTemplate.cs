/*
 * Assembles the professor with its shield, drones and pulse beam, and returns the GameObject.
 * Build makes and dresses the body, then calls Satellite once per drone and Pulse once; both
 * helpers attach their object to the professor and return the component for Build to store.
 * Shield, drones and beam are left inactive, so they stay hidden until other code switches them
 * on.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The professor's object: its pod as the hit box, a shield bubble, the pulse beam under it, and four drones on a ring that turns about it.</summary>
public static class BossProfessorTemplate
{
    public static readonly Vector2 BODY_SIZE = new(2.2f, 1.5f);
    /// <summary>
    /// The box runs from -0.55 to 0.95, so its middle is at 0.2, the height at which the shield is
    /// placed.
    /// </summary>
    public const float BODY_BOTTOM = -0.55f;
    public const int SATELLITES = 4;
    /// <summary>
    /// A drone's inner edge stays 1.9 - 0.32 = 1.58 from the centre. The farthest corner of a body
    /// box centred on x 0 is about 1.45 away, so the drones clear it at any angle of the ring.
    /// </summary>
    public const float SATELLITE_RING = 1.9f;
    public const float SATELLITE_RADIUS = 0.32f;
    private static readonly Color Energy = new(0.75f, 1f, 0.35f, 1f);

    public static GameObject Build()
    {
        var professor = BossBodyBuilder.Build<BossProfessor>("Boss Professor", RigLibrary.BossProfessor, BossProfessorRig.Idle, BODY_SIZE, BODY_BOTTOM);
        // Idle is passed for the move animation too, so moving looks the same as hovering.
        BossBodyBuilder.Dress(professor, BossNames.PROFESSOR, BossProfessorRig.Idle, BossProfessorRig.Idle, BossProfessorRig.DieAnimations, BossProfessorRig.RageSlot, BossProfessorRig.RageAttachment);
        professor.rageAuraColor = new Color(0.6f, 0.9f, 1f, 1f);

        var shield = WeaponKit.Child(professor.transform, "Shield", new Vector2(0f, 0.2f));
        WeaponKit.Picture(shield, WeaponKit.Fx("shockwave"), SortingLayers.Effects, 1, new Color(0.5f, 1f, 0.8f, 0.55f)).gameObject.AddComponent<SpritePulse>();
        shield.transform.localScale = new Vector3(3f, 2.4f, 1f);
        shield.SetActive(false);
        professor.effectImmortal = shield;

        // Must exist before the loop, because Satellite parents each drone to it. Sitting at the
        // professor's origin, it carries the whole ring round when it is turned.
        professor.groupSatellite = WeaponKit.Child(professor.transform, "Satellites", Vector2.Zero).transform;
        professor.satellites = new BossProfessorSatellite[SATELLITES];
        for (int i = 0; i < SATELLITES; i++)
        {
            // Tau is a full turn, so four drones stand at 0, 90, 180 and 270 degrees: (1.9, 0),
            // (0, 1.9), (-1.9, 0) and (0, -1.9). Another SATELLITES value still spaces them
            // evenly.
            float a = i * MathF.Tau / SATELLITES;
            professor.satellites[i] = Satellite(professor, new Vector2(MathF.Cos(a), MathF.Sin(a)) * SATELLITE_RING, i);
        }
        professor.energyPulse = Pulse(professor);
        professor.soundAppear = WeaponKit.Clip(SoundNames.SFX_BOSS_ENGINE_REV);
        professor.soundShoot = WeaponKit.Clip(SoundNames.SFX_BOSS_PLASMA);
        professor.soundPulse = WeaponKit.Clip(SoundNames.SFX_BOSS_LASER);
        professor.soundLaugh = WeaponKit.Clip(SoundNames.SFX_VOICE_VICTORY);
        professor.soundRage = WeaponKit.Clip(SoundNames.SFX_BOSS_LASER);
        return professor.gameObject;
    }

    private static BossProfessorSatellite Satellite(BossProfessor professor, Vector2 at, int index)
    {
        var go = new GameObject("Satellite " + index) { tag = BattleTags.ENEMY_BODY_PART, layer = BattleLayers.ENEMY_BODY };
        go.transform.SetParent(professor.groupSatellite, false);
        go.transform.localPosition = new Vector3(at, 0f);
        // Kinematic, so the drone keeps its place on the ring instead of falling or being pushed
        // off by forces.
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = SATELLITE_RADIUS;
        var satellite = go.AddComponent<BossProfessorSatellite>();
        satellite.boss = professor;
        satellite.col = circle;
        satellite.bodyCenterPoint = BossBodyBuilder.Point(go.transform, "Center", Vector2.Zero);
        satellite.showDamagePoint = BossBodyBuilder.Point(go.transform, "Show Damage Point", new Vector2(0f, 0.4f));
        // Glow and ball are sorted one and two steps above the rig, which puts the ball over its
        // glow and both over the professor.
        satellite.glow = WeaponKit.Picture(WeaponKit.Child(go.transform, "Glow", Vector2.Zero), WeaponKit.Fx("glow"), SortingLayers.Units, BossBodyBuilder.RIG_SORTING_ORDER + 1, Energy);
        satellite.look = WeaponKit.Picture(WeaponKit.Child(go.transform, "Look", Vector2.Zero), WeaponKit.Fx("energy_ball"), SortingLayers.Units, BossBodyBuilder.RIG_SORTING_ORDER + 2, satellite.lookColor, 0.9f);
        go.SetActive(false);
        return satellite;
    }

    private static BossProfessorEnergyPulse Pulse(BossProfessor professor)
    {
        // Starts 0.1 above the lower edge of the body box, and the same transform serves as the
        // cast point.
        var go = WeaponKit.Child(professor.transform, "Energy Pulse", new Vector2(0f, -0.45f));
        var pulse = go.AddComponent<BossProfessorEnergyPulse>();
        pulse.boss = professor;
        pulse.castPoint = go.transform;
        pulse.glow = WeaponKit.Line(WeaponKit.Child(go.transform, "Glow", Vector2.Zero), 1.1f, Energy.WithAlpha(0.3f), Energy.WithAlpha(0.15f), 0, roundCaps: true);
        pulse.core = WeaponKit.Line(WeaponKit.Child(go.transform, "Core", Vector2.Zero), 0.35f, Color.white, Energy, 2, roundCaps: true);
        // Picture and sparks share this one object, so moving hitEffect moves both.
        var burn = WeaponKit.Child(go.transform, "Burn", Vector2.Zero);
        WeaponKit.Picture(burn, WeaponKit.Fx("glow"), SortingLayers.Effects, 3, Energy, 1.2f);
        WeaponKit.HitSparks(burn, Energy, 40f);
        pulse.hitEffect = burn.transform;
        go.SetActive(false);
        return pulse;
    }
}
