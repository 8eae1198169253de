namespace Redoz.Engine;

/// <summary>A named event a rig's animations can fire, with default values the keys may override.</summary>
public sealed class EventData
{
    internal EventData(string name) => this.name = name;

    public string name { get; }
    public int intValue { get; set; }
    public float floatValue { get; set; }
    public string? stringValue { get; set; }

    public override string ToString() => name;
}
