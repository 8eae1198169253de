namespace Redoz;

/// <summary>The scene-object tags the battle tells objects apart by (hits, sensors, triggers).</summary>
public static class BattleTags
{
    public const string PLAYER = "Player";
    public const string ENEMY = "Enemy";
    /// <summary>A hittable part of an enemy, registered as a unit of its own.</summary>
    public const string ENEMY_BODY_PART = "Enemy Body Part";
    public const string DESTRUCTIBLE_OBSTACLE = "Destructible Obstacle";
    public const string BULLET_REDOZ = "Bullet Redoz";
    public const string BULLET_ENEMY = "Bullet Enemy";
    /// <summary>Platforms the skill bomb falls through.</summary>
    public const string GROUND_UPSTAIRS = "Ground Upstairs";
    public const string UNTAGGED = global::Redoz.Engine.GameObject.UntaggedTag;
}
