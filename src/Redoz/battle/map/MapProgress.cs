namespace Redoz;

/// <summary>How far along a stage a point is: 0 at the map's start (the soldier's spawn, else its left edge), 1 at its end point.</summary>
public static class MapProgress
{
    public static float Of(Map? map, float x)
    {
        if (map == null || map.mapEndPoint == null) return 0f;
        var start = map.playerSpawnPoint ?? map.marginLeft;
        if (start == null) return 0f;
        float from = start.position.X, to = map.mapEndPoint.position.X;
        if (to - from == 0f) return 0f;
        float p = (x - from) / (to - from);
        return float.IsFinite(p) ? Math.Clamp(p, 0f, 1f) : 0f;
    }
}
