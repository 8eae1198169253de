/*
 * Players, runs and weekly totals are kept as SQL rows, and a ranking is computed from them at
 * read time, so no rank is ever stored. InitializeAsync must finish before the first write,
 * because it opens the writer connection and creates the tables that the reads query too. The
 * three changing operations hand their SQL to Write as a delegate, which runs it on the shared
 * writer while holding the gate. The lookups and the ranking open their own connection through
 * OpenReader and do not wait for that gate. A run's row links the steps: OpenRunAsync inserts it,
 * SubmitScoreAsync marks it and adds its score to the week's total, and ReadRankingAsync orders
 * those totals.
 */
using Microsoft.Data.Sqlite;

namespace Redoz.Server;

/// <summary>
/// The leaderboard in one SQLite file (the default: no service to install). Writes go through one
/// connection, one at a time, inside transactions; reads open pooled connections and run beside them
/// (write-ahead log). Every value reaches SQL as a parameter.
/// </summary>
public sealed class SqliteLeaderboardStore : ILeaderboardStore
{
    /// <summary>
    /// Each start runs this again, and IF NOT EXISTS leaves existing tables as they are, so a
    /// changed column here does not reach a database that already has the table. The primary key of
    /// week_scores is what the upsert in SubmitScoreAsync conflicts on, and week_scores_by_rank has
    /// the same order as RANKED_ROWS.
    /// </summary>
    private const string SCHEMA = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS players (
            id TEXT PRIMARY KEY,
            name TEXT NOT NULL,
            token_hash TEXT NOT NULL,
            created_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS runs (
            id TEXT PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES players(id),
            week TEXT NOT NULL,
            day TEXT NOT NULL,
            opened_at INTEGER NOT NULL,
            submitted INTEGER NOT NULL DEFAULT 0,
            score INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS runs_by_player_day ON runs(player_id, day);
        CREATE TABLE IF NOT EXISTS week_scores (
            week TEXT NOT NULL,
            player_id TEXT NOT NULL REFERENCES players(id),
            score INTEGER NOT NULL,
            PRIMARY KEY (week, player_id));
        CREATE INDEX IF NOT EXISTS week_scores_by_rank ON week_scores(week, score DESC, player_id DESC);
        """;

    /// <summary>
    /// The order here and the "rows ahead" count in ReadRankingAsync express the same rule, score
    /// first and then player id, both descending. Change one without the other and a player's own
    /// rank no longer agrees with the listed rows.
    /// </summary>
    private const string RANKED_ROWS = """
        SELECT s.player_id, p.name, s.score FROM week_scores s JOIN players p ON p.id = s.player_id
        WHERE s.week = $week ORDER BY s.score DESC, s.player_id DESC LIMIT $count OFFSET $skip
        """;

    private readonly string connectionString;
    /// <summary>
    /// One permit, because the delegates share a single connection and must not interleave their
    /// statements or transactions. It is not reentrant: a delegate that called Write again would
    /// wait for itself forever.
    /// </summary>
    private readonly SemaphoreSlim writeGate = new(1, 1);
    /// <summary>
    /// Null before InitializeAsync and again after DisposeAsync; Write refuses to run in both
    /// states.
    /// </summary>
    private SqliteConnection? writer;

    public SqliteLeaderboardStore(string databasePath)
    {
        // The full path is taken first so that a bare file name yields the current directory
        // rather than an empty folder name. The folder is created here because SQLite creates a
        // missing file but not a missing directory.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(databasePath));
        if (folder != null) Directory.CreateDirectory(folder);
        // The timeout is in seconds and bounds how long a command retries while the database is
        // locked.
        connectionString = new SqliteConnectionStringBuilder { DataSource = databasePath, Pooling = true, DefaultTimeout = 30 }.ToString();
    }

    public async Task InitializeAsync()
    {
        writer = new SqliteConnection(connectionString);
        await writer.OpenAsync();
        await using var command = writer.CreateCommand();
        // The log is flushed at checkpoints, not at each commit: a power cut may lose the last moments, never corrupt the file.
        command.CommandText = SCHEMA + "PRAGMA synchronous = NORMAL;";
        await command.ExecuteNonQueryAsync();
    }

    public async Task<bool> AddPlayerAsync(PlayerRecord player)
    {
        return await Write(async connection =>
        {
            await using var command = connection.CreateCommand();
            // A taken id changes no row, so the affected count is 0 and the caller gets false; the
            // player already stored keeps their name and token digest.
            command.CommandText = "INSERT INTO players (id, name, token_hash, created_at) VALUES ($id, $name, $hash, $at) ON CONFLICT(id) DO NOTHING";
            command.Parameters.AddWithValue("$id", player.Id);
            command.Parameters.AddWithValue("$name", player.Name);
            command.Parameters.AddWithValue("$hash", player.TokenHash);
            command.Parameters.AddWithValue("$at", player.CreatedAt.ToUnixTimeMilliseconds());
            return await command.ExecuteNonQueryAsync() == 1;
        });
    }

    public async Task<PlayerRecord?> FindPlayerAsync(string playerId)
    {
        await using var connection = await OpenReader();
        await using var command = connection.CreateCommand();
        command.CommandText = "SELECT id, name, token_hash, created_at FROM players WHERE id = $id";
        command.Parameters.AddWithValue("$id", playerId);
        await using var row = await command.ExecuteReaderAsync();
        if (!await row.ReadAsync()) return null;
        return new PlayerRecord(row.GetString(0), row.GetString(1), row.GetString(2), DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(3)));
    }

    public async Task<OpenRunOutcome> OpenRunAsync(RunRecord run, int runsPerDay)
    {
        return await Write(async connection =>
        {
            // The default transaction takes SQLite's write lock at its start, so no other
            // connection, even from another process on this file, can add a run between the count
            // and the insert.
            await using var transaction = connection.BeginTransaction();
            await using var count = connection.CreateCommand();
            count.Transaction = transaction;
            count.CommandText = "SELECT COUNT(*) FROM runs WHERE player_id = $player AND day = $day";
            count.Parameters.AddWithValue("$player", run.PlayerId);
            count.Parameters.AddWithValue("$day", run.DayKey);
            int runsToday = Convert.ToInt32(await count.ExecuteScalarAsync());
            // Leaving without a commit disposes the transaction, which rolls it back. With a limit
            // of 3, three stored runs give Refused(3), while two stored runs go on to the insert
            // and return run number 3.
            if (runsToday >= runsPerDay) return OpenRunOutcome.Refused(runsToday);
            await using var insert = connection.CreateCommand();
            insert.Transaction = transaction;
            insert.CommandText = "INSERT INTO runs (id, player_id, week, day, opened_at) VALUES ($id, $player, $week, $day, $at)";
            insert.Parameters.AddWithValue("$id", run.Id);
            insert.Parameters.AddWithValue("$player", run.PlayerId);
            insert.Parameters.AddWithValue("$week", run.WeekKey);
            insert.Parameters.AddWithValue("$day", run.DayKey);
            insert.Parameters.AddWithValue("$at", run.OpenedAt.ToUnixTimeMilliseconds());
            await insert.ExecuteNonQueryAsync();
            await transaction.CommitAsync();
            return new OpenRunOutcome(true, runsToday + 1);
        });
    }

    public async Task<RunRecord?> FindRunAsync(string runId)
    {
        await using var connection = await OpenReader();
        await using var command = connection.CreateCommand();
        command.CommandText = "SELECT id, player_id, week, day, opened_at, submitted, score FROM runs WHERE id = $id";
        command.Parameters.AddWithValue("$id", runId);
        await using var row = await command.ExecuteReaderAsync();
        if (!await row.ReadAsync()) return null;
        return new RunRecord(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3),
            DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(4)), row.GetInt64(5) != 0, row.GetInt32(6));
    }

    public async Task<SubmitOutcome> SubmitScoreAsync(RunRecord run, int score)
    {
        return await Write(async connection =>
        {
            await using var transaction = connection.BeginTransaction();
            await using var mark = connection.CreateCommand();
            mark.Transaction = transaction;
            // The "submitted = 0" condition is what lets a score count only once: the check and
            // the mark are a single statement, and a second submission matches no row.
            mark.CommandText = "UPDATE runs SET submitted = 1, score = $score WHERE id = $id AND submitted = 0";
            mark.Parameters.AddWithValue("$score", score);
            mark.Parameters.AddWithValue("$id", run.Id);
            if (await mark.ExecuteNonQueryAsync() == 0)
            {
                // No updated row can mean either a repeated submission or an id that was never
                // opened, so a second query tells them apart.
                await using var exists = connection.CreateCommand();
                exists.Transaction = transaction;
                exists.CommandText = "SELECT COUNT(*) FROM runs WHERE id = $id";
                exists.Parameters.AddWithValue("$id", run.Id);
                bool known = Convert.ToInt32(await exists.ExecuteScalarAsync()) > 0;
                return new SubmitOutcome(known ? SubmitStatus.AlreadySubmitted : SubmitStatus.UnknownRun, 0);
            }
            await using var add = connection.CreateCommand();
            add.Transaction = transaction;
            // The first score of a week inserts a row; later ones add to it, where the bare score
            // is the stored value and excluded.score the new one. A stored 120 and a new 50 give
            // 170, which RETURNING hands back without another query.
            add.CommandText = """
                INSERT INTO week_scores (week, player_id, score) VALUES ($week, $player, $score)
                ON CONFLICT(week, player_id) DO UPDATE SET score = score + excluded.score
                RETURNING score
                """;
            add.Parameters.AddWithValue("$week", run.WeekKey);
            add.Parameters.AddWithValue("$player", run.PlayerId);
            add.Parameters.AddWithValue("$score", score);
            long total = Convert.ToInt64(await add.ExecuteScalarAsync());
            // The run's mark and the week's total become visible together; a failure before this
            // point undoes both, so the run can still be submitted.
            await transaction.CommitAsync();
            return new SubmitOutcome(SubmitStatus.Accepted, total);
        });
    }

    public async Task<RankingPage> ReadRankingAsync(string weekKey, int top, string? playerId, int neighbours)
    {
        await using var connection = await OpenReader();
        var topRows = await ReadRows(connection, weekKey, 0, top);
        RankingEntry? own = null;
        IReadOnlyList<RankingEntry> around = Array.Empty<RankingEntry>();
        if (playerId != null)
        {
            await using var command = connection.CreateCommand();
            // The subquery counts the rows ahead of the player, and one more than that is the
            // rank. With b and a both at 70 behind c at 90, player a has c ahead by score and b
            // ahead by id, so the count is 2 and the rank 3.
            command.CommandText = """
                SELECT s.score, p.name,
                  (SELECT COUNT(*) FROM week_scores o WHERE o.week = s.week AND (o.score > s.score OR (o.score = s.score AND o.player_id > s.player_id)))
                FROM week_scores s JOIN players p ON p.id = s.player_id WHERE s.week = $week AND s.player_id = $player
                """;
            command.Parameters.AddWithValue("$week", weekKey);
            command.Parameters.AddWithValue("$player", playerId);
            await using (var row = await command.ExecuteReaderAsync())
            {
                if (await row.ReadAsync()) own = new RankingEntry(row.GetInt32(2) + 1, playerId, row.GetString(1), row.GetInt64(0));
            }
            if (own != null)
            {
                // Here first is a zero-based offset, clamped at the top of the table. Rank 10 with
                // 3 neighbours reads 7 rows from offset 6, ranks 7 to 13; rank 2 reads 5 rows from
                // offset 0, ranks 1 to 5. Near the bottom the query simply returns fewer.
                int first = Math.Max(0, own.Rank - 1 - neighbours);
                around = await ReadRows(connection, weekKey, first, own.Rank - 1 - first + 1 + neighbours);
            }
        }
        return new RankingPage(weekKey, topRows, own, around);
    }

    private static async Task<IReadOnlyList<RankingEntry>> ReadRows(SqliteConnection connection, string weekKey, int skip, int count)
    {
        var rows = new List<RankingEntry>(Math.Max(0, count));
        // This guard matters because SQLite treats a negative LIMIT as no limit and would return
        // the whole week.
        if (count <= 0) return rows;
        await using var command = connection.CreateCommand();
        command.CommandText = RANKED_ROWS;
        command.Parameters.AddWithValue("$week", weekKey);
        command.Parameters.AddWithValue("$count", count);
        command.Parameters.AddWithValue("$skip", skip);
        await using var row = await command.ExecuteReaderAsync();
        // Ranks continue from the offset, so with skip 6 the first row read gets rank 7.
        int rank = skip;
        while (await row.ReadAsync()) rows.Add(new RankingEntry(++rank, row.GetString(0), row.GetString(1), row.GetInt64(2)));
        return rows;
    }

    /// <summary>
    /// The caller owns the connection and must dispose it, which returns it to the pool.
    /// </summary>
    private async Task<SqliteConnection> OpenReader()
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync();
        return connection;
    }

    /// <summary>
    /// The writer check comes before the wait, so a throw there leaves no permit to give back. Once
    /// the gate is held, the finally block releases it even when the work throws, and the exception
    /// still reaches the caller.
    /// </summary>
    private async Task<T> Write<T>(Func<SqliteConnection, Task<T>> work)
    {
        var connection = writer ?? throw new InvalidOperationException("The store is not initialised.");
        await writeGate.WaitAsync();
        try
        {
            return await work(connection);
        }
        finally
        {
            writeGate.Release();
        }
    }

    /// <summary>
    /// Clearing the writer makes a later Write fail with the "not initialised" error before it
    /// touches the disposed gate.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        if (writer != null) await writer.DisposeAsync();
        writer = null;
        writeGate.Dispose();
    }
}
