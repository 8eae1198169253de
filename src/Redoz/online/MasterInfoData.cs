namespace Redoz;

/// <summary>The payload of the master-info document: the server's date and time (UTC).</summary>
public sealed class MasterInfoData
{
    public DateTime dateTime;
}
