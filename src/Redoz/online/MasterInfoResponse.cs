using System.Text.Json;

namespace Redoz;

/// <summary>The master-info document: a result code and the server's date and time.</summary>
public sealed class MasterInfoResponse
{
    /// <summary>The code that tells an outdated client to update; every other code is a usable answer.</summary>
    public const int CODE_UPDATE_REQUIRED = 2;
    /// <summary>A server date further than this from the device clock is not believed.</summary>
    public static readonly TimeSpan MaxClockDifference = TimeSpan.FromDays(2);

    public int code;
    public MasterInfoData? data;

    public bool IsUpdateRequired => code == CODE_UPDATE_REQUIRED;

    /// <summary>
    /// Reads a body: it must be a JSON object with a whole-number <c>code</c> and a <c>data</c> object whose
    /// <c>dateTime</c> lies within two days of <paramref name="deviceUtcNow"/>. Anything else is a failed fetch.
    /// </summary>
    public static MasterInfoResponse? TryParse(string? body, DateTime deviceUtcNow)
    {
        if (string.IsNullOrWhiteSpace(body)) return null;
        try
        {
            using var document = JsonDocument.Parse(body);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (!root.TryGetProperty("code", out var code) || code.ValueKind != JsonValueKind.Number || !code.TryGetInt32(out int codeValue)) return null;
            if (!root.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object) return null;
            if (!data.TryGetProperty("dateTime", out var date) || date.ValueKind != JsonValueKind.String || !date.TryGetDateTime(out var dateTime)) return null;
            var utc = dateTime.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(dateTime, DateTimeKind.Utc) : dateTime.ToUniversalTime();
            if ((utc - deviceUtcNow).Duration() > MaxClockDifference) return null;
            return new MasterInfoResponse { code = codeValue, data = new MasterInfoData { dateTime = utc } };
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
