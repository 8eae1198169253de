namespace Redoz;

/// <summary>One answer of the time service: its date and time, and its result code (2: this client must update).</summary>
public readonly record struct ServerTime(DateTime dateTime, int code)
{
    public const int CODE_NEW_VERSION = 2;

    public bool IsNewVersionAvailable => code == CODE_NEW_VERSION;
}
