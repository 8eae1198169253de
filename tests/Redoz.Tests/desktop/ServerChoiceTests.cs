/*
 * Checks which server the desktop game talks to: an address from the flag wins over the stored
 * setting, and when neither gives a usable one an embedded server is started. Each test calls
 * ServerChoice.Connect and then awaits the static ServerEndpoint.Address, so Dispose has to clear
 * that shared state for the tests that follow.
 */
using Redoz.Desktop;
using Redoz.Engine;

namespace Redoz.Tests.desktop;

[Collection("GameData")]
public sealed class ServerChoiceTests : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "redoz-choice-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData("http://flag.test:1/", "http://setting.test:2/", "http://flag.test:1/")]
    [InlineData(null, "http://setting.test:2/", "http://setting.test:2/")]
    public async Task The_flag_comes_before_the_setting(string? flag, string setting, string chosen)
    {
        var settings = new MemoryKeyValueStore();
        settings.SetString(ServerChoice.SETTING_KEY, setting);
        using var embedded = ServerChoice.Connect(flag == null ? null : new Uri(flag), settings, dataDir);
        // A named server leaves nothing to own: Connect returns null and only sets the endpoint.
        Assert.Null(embedded);
        Assert.Equal(new Uri(chosen), await ServerEndpoint.Address);
    }

    /// <summary>
    /// Text that does not parse as an address counts the same as no setting.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not an address")]
    public async Task With_no_usable_server_named_the_game_starts_its_own_on_loopback_with_its_file_in_the_data_folder(string? setting)
    {
        var settings = new MemoryKeyValueStore();
        if (setting != null) settings.SetString(ServerChoice.SETTING_KEY, setting);
        using var embedded = ServerChoice.Connect(null, settings, dataDir);
        Assert.NotNull(embedded);
        var address = await ServerEndpoint.Address;
        Assert.NotNull(address);
        Assert.True(address!.IsLoopback, address.ToString());
        using var http = new HttpClient();
        string body = await http.GetStringAsync(new Uri(address, "master-info?platform=0&version=1"));
        Assert.StartsWith("""{"code":0,"data":{"dateTime":""", body);
        Assert.True(File.Exists(Path.Combine(dataDir, EmbeddedServer.FOLDER, Server.ServerOptions.DATABASE_FILE_NAME)));
    }

    public void Dispose()
    {
        ServerEndpoint.UseNone();
        // Pooled SQLite connections keep the database file open, which can make the folder's
        // deletion fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }
}
