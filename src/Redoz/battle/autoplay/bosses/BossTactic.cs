namespace Redoz;

/// <summary>
/// How the scripted player fights one kind of boss. <see cref="AutoPilot"/> keeps its ordinary judgement (aim,
/// fire, grenades, health) and, while a live boss is among the enemies, hands the frame's command to the tactic
/// of that boss's kind, which may change it before it is applied.
/// <para>To add one: a sealed class in this folder deriving from <see cref="BossTactic"/> with a public
/// parameterless constructor, saying its <see cref="Kind"/>; <see cref="BossTactics"/> finds it by itself, so no
/// list needs editing. A kind without a tactic of its own gets <see cref="DefaultBossTactic"/>, which a tactic
/// may also derive from to keep its dodging and add its own.</para>
/// <para>In the boat the command handed over is the ride's (the stick forward, a hop over what floats ahead),
/// which the tactic may change too; the soldier's <see cref="Redoz.isOnVehicle"/> says which it is.</para>
/// <para>Each pilot makes its own instance and calls <see cref="Begin"/> when a new boss appears, so a tactic may
/// keep state between frames; <see cref="Steer"/> runs every frame in play and must not allocate.</para>
/// </summary>
public abstract class BossTactic
{
    /// <summary>How far from a boss the soldier fights when he is free to choose: its attacks need room to be seen and left.</summary>
    public const float DEFAULT_HOLD_DISTANCE = 6.5f;

    /// <summary>The boss kind this tactic is for; <see cref="BossType.None"/> for the fallback.</summary>
    public abstract BossType Kind { get; }

    /// <summary>How close he walks up to the boss before standing to shoot.</summary>
    public virtual float HoldDistance => DEFAULT_HOLD_DISTANCE;

    /// <summary>A new boss of this kind came in; forget the last fight.</summary>
    public virtual void Begin(BaseBoss boss) { }

    /// <summary>
    /// Changes this frame's <paramref name="command"/> (already aimed and firing at whatever the pilot chose) to
    /// meet the boss's attacks. Set <see cref="AutoPilotCommand.jump"/> only when <see cref="BossFight.canJump"/>.
    /// </summary>
    public abstract void Steer(BossFight fight, ref AutoPilotCommand command);
}
