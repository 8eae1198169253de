namespace Redoz.Engine;

/// <summary>Which point of a <see cref="WorldText"/> sits on its transform's position (it is always centred vertically).</summary>
public enum WorldTextAlignment
{
    Center,
    Left,
    Right,
}
