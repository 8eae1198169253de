namespace Redoz.Engine;

/// <summary>What a device knows of a voice handle. A finished, stopped or stolen voice is <see cref="None"/>.</summary>
public enum VoiceState
{
    None,
    Playing,
    Paused,
}
