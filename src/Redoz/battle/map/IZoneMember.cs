namespace Redoz;

/// <summary>An enemy's place in the zone sequence: its zone (−1 for none) and whether its zone waits for its death.</summary>
public interface IZoneMember
{
    int ZoneId { get; }
    bool IsMainUnit { get; }
}
