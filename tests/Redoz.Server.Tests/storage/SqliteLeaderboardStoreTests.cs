/*
 * Runs the store contract against a SQLite file in a temporary folder and adds a test that data
 * outlives the store that wrote it.
 */
namespace Redoz.Server.Tests;

public sealed class SqliteLeaderboardStoreTests : LeaderboardStoreContract, IDisposable
{
    /// <summary>
    /// A new name per instance, and so per test, keeps the files of different tests apart.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "redoz-store-" + Guid.NewGuid().ToString("N"));

    protected override ILeaderboardStore CreateStore() => new SqliteLeaderboardStore(Path.Combine(folder, "board.db"));

    [StoreFact]
    public async Task The_file_keeps_the_board_when_the_store_is_opened_again()
    {
        string path = Path.Combine(folder, "reopened.db");
        var first = new SqliteLeaderboardStore(path);
        await first.InitializeAsync();
        await first.AddPlayerAsync(new PlayerRecord("p-1", "Ace", "HASH", DateTimeOffset.UnixEpoch));
        await first.DisposeAsync();
        var second = new SqliteLeaderboardStore(path);
        await second.InitializeAsync();
        Assert.Equal("Ace", (await second.FindPlayerAsync("p-1"))?.Name);
        await second.DisposeAsync();
    }

    public void Dispose()
    {
        // Pooled connections can keep the file open after the store is disposed, and an open file
        // can't be deleted on Windows, so the pools are cleared first.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
