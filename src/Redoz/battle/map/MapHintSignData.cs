namespace Redoz;

/// <summary>A signboard of a map file that teaches a control: its title, the input it names and where its post stands.</summary>
public sealed class MapHintSignData
{
    public string text = "";
    /// <summary>The input whose key and pad button the board shows (an input name such as "Jump").</summary>
    public string input = "";
    public MapPoint position;
}
