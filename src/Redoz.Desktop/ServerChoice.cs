using Redoz.Engine;

namespace Redoz.Desktop;

/// <summary>
/// Which server the game talks to: the one <c>--server URL</c> names, else the one the settings file names
/// under <see cref="SETTING_KEY"/>, else the game's own embedded server.
/// </summary>
internal static class ServerChoice
{
    /// <summary>A plain (not encrypted) key of settings.json, so a player can point the game at a shared server by hand.</summary>
    public const string SETTING_KEY = "server_url";

    /// <summary>Points <see cref="ServerEndpoint"/> at the chosen server; returns the embedded server when it was started (to stop at exit).</summary>
    public static EmbeddedServer? Connect(Uri? fromFlag, IKeyValueStore? settings, string dataDir)
    {
        var chosen = fromFlag ?? FromSettings(settings);
        if (chosen != null)
        {
            ServerEndpoint.Use(chosen);
            return null;
        }
        var embedded = EmbeddedServer.StartInBackground(dataDir);
        ServerEndpoint.UseStarting(embedded.Address);
        return embedded;
    }

    private static Uri? FromSettings(IKeyValueStore? settings)
    {
        if (settings == null || !settings.HasKey(SETTING_KEY)) return null;
        if (TryParseServer(settings.GetString(SETTING_KEY), out var uri)) return uri;
        Log.Warning($"<color=yellow>server</color> the setting {SETTING_KEY} is not an http(s) address; the embedded server is used");
        return null;
    }

    /// <summary>An absolute http or https address.</summary>
    public static bool TryParseServer(string? text, out Uri uri)
    {
        uri = null!;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        uri = parsed;
        return true;
    }
}
