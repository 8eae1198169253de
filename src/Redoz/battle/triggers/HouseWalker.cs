using System.Numerics;

namespace Redoz;

/// <summary>
/// A soldier walking out of a house at constant speed: immune, his body and his own behaviour off, facing
/// where he goes with his move animation. On arrival, if he still lives, he takes his post: immunity off,
/// body and behaviour on, idle animation, sensors on.
/// </summary>
public struct HouseWalker
{
    public BaseEnemy enemy;
    public Vector2 from;
    public Vector2 to;
    public float seconds;
    public float elapsed;

    public static HouseWalker Begin(BaseEnemy enemy, Vector2 from, Vector2 to, float seconds)
    {
        enemy.isImmortal = true;
        if (enemy.Rigid != null) enemy.Rigid.simulated = false;
        enemy.enabled = false;
        enemy.FaceTowards(to.X);
        enemy.PlayAnimationMove();
        return new HouseWalker { enemy = enemy, from = from, to = to, seconds = seconds };
    }

    /// <summary>One frame of the walk; true when it is over.</summary>
    public bool Step(float dt)
    {
        if (enemy.isDead || enemy.IsDeactivated)
        {
            // A pooled soldier must come back with his body and behaviour on.
            if (enemy.Rigid != null) enemy.Rigid.simulated = true;
            enemy.enabled = true;
            return true;
        }
        elapsed += dt;
        float t = seconds <= 0f ? 1f : MathF.Min(1f, elapsed / seconds);
        var at = Vector2.Lerp(from, to, t);
        enemy.transform.position = new Vector3(at, enemy.transform.position.Z);
        if (t < 1f) return false;
        enemy.isImmortal = false;
        if (enemy.Rigid != null)
        {
            enemy.Rigid.simulated = true;
            enemy.Rigid.position = at;
        }
        enemy.enabled = true;
        enemy.PlayAnimationIdle();
        enemy.ActiveSensor(true);
        return true;
    }
}
