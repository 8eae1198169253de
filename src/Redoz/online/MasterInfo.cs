namespace Redoz;

/// <summary>
/// The program's link to its master-info service. For now it carries the client version that the
/// title screen shows and that every request sends; the request and the server clock come with the online features.
/// </summary>
public sealed class MasterInfo : Singleton<MasterInfo>
{
    public int version = 1;

    public int Version => version;
}
