using System.Globalization;
using StackExchange.Redis;

namespace Redoz.Server;

/// <summary>
/// The leaderboard in Redis, so any number of stateless server instances share it: a hash per player and
/// per run, a counter per player and day, and one sorted set per week (member = player id, score = the
/// week's total). The check-and-change steps run as Lua scripts, which Redis runs one at a time.
/// Keys: {prefix}player:{id}, {prefix}names (id → display name, read in one call for a ranking page),
/// {prefix}run:{id}, {prefix}day:{day}:{player}, {prefix}week:{week}.
/// </summary>
public sealed class RedisLeaderboardStore : ILeaderboardStore
{
    /// <summary>Runs and day counters outlive their week by a little, then Redis drops them.</summary>
    private static readonly TimeSpan RunLifetime = TimeSpan.FromDays(9);
    private static readonly TimeSpan DayCounterLifetime = TimeSpan.FromDays(2);
    private static readonly TimeSpan WeekLifetime = TimeSpan.FromDays(60);

    private const string ADD_PLAYER = """
        if redis.call('exists', KEYS[1]) == 1 then return 0 end
        redis.call('hset', KEYS[1], 'name', ARGV[1], 'token', ARGV[2], 'created', ARGV[3])
        redis.call('hset', KEYS[2], ARGV[4], ARGV[1])
        return 1
        """;

    // KEYS: day counter, run hash. ARGV: limit, counter ttl, run ttl, player, week, day, opened.
    private const string OPEN_RUN = """
        local n = redis.call('incr', KEYS[1])
        if n > tonumber(ARGV[1]) then
          redis.call('decr', KEYS[1])
          return -(n - 1)
        end
        redis.call('expire', KEYS[1], ARGV[2])
        redis.call('hset', KEYS[2], 'player', ARGV[4], 'week', ARGV[5], 'day', ARGV[6], 'opened', ARGV[7], 'submitted', '0', 'score', '0')
        redis.call('expire', KEYS[2], ARGV[3])
        return n
        """;

    // KEYS: run hash, week set. ARGV: score, player, week ttl. Returns the new total, -1 taken, -2 unknown.
    private const string SUBMIT = """
        if redis.call('exists', KEYS[1]) == 0 then return '-2' end
        if redis.call('hget', KEYS[1], 'submitted') == '1' then return '-1' end
        redis.call('hset', KEYS[1], 'submitted', '1', 'score', ARGV[1])
        local total = redis.call('zincrby', KEYS[2], ARGV[1], ARGV[2])
        redis.call('expire', KEYS[2], ARGV[3])
        return total
        """;

    private readonly string connectionString;
    private readonly string prefix;
    private ConnectionMultiplexer? connection;

    public RedisLeaderboardStore(string connectionString, string keyPrefix)
    {
        this.connectionString = connectionString;
        prefix = keyPrefix;
    }

    private IDatabase Db => (connection ?? throw new InvalidOperationException("The store is not initialised.")).GetDatabase();

    public async Task InitializeAsync() => connection = await ConnectionMultiplexer.ConnectAsync(connectionString);

    public async Task<bool> AddPlayerAsync(PlayerRecord player)
    {
        var added = await Db.ScriptEvaluateAsync(ADD_PLAYER, new RedisKey[] { PlayerKey(player.Id), NamesKey },
            new RedisValue[] { player.Name, player.TokenHash, player.CreatedAt.ToUnixTimeMilliseconds(), player.Id });
        return (int)added == 1;
    }

    public async Task<PlayerRecord?> FindPlayerAsync(string playerId)
    {
        var fields = await Db.HashGetAsync(PlayerKey(playerId), new RedisValue[] { "name", "token", "created" });
        if (fields[0].IsNull || fields[1].IsNull) return null;
        return new PlayerRecord(playerId, fields[0]!, fields[1]!, DateTimeOffset.FromUnixTimeMilliseconds((long)fields[2]));
    }

    public async Task<OpenRunOutcome> OpenRunAsync(RunRecord run, int runsPerDay)
    {
        var result = (long)await Db.ScriptEvaluateAsync(OPEN_RUN,
            new RedisKey[] { prefix + "day:" + run.DayKey + ":" + run.PlayerId, RunKey(run.Id) },
            new RedisValue[]
            {
                runsPerDay, (long)DayCounterLifetime.TotalSeconds, (long)RunLifetime.TotalSeconds,
                run.PlayerId, run.WeekKey, run.DayKey, run.OpenedAt.ToUnixTimeMilliseconds(),
            });
        return result > 0 ? new OpenRunOutcome(true, (int)result) : OpenRunOutcome.Refused((int)-result);
    }

    public async Task<RunRecord?> FindRunAsync(string runId)
    {
        var fields = await Db.HashGetAsync(RunKey(runId), new RedisValue[] { "player", "week", "day", "opened", "submitted", "score" });
        if (fields[0].IsNull) return null;
        return new RunRecord(runId, fields[0]!, fields[1]!, fields[2]!, DateTimeOffset.FromUnixTimeMilliseconds((long)fields[3]),
            fields[4] == "1", (int)fields[5]);
    }

    public async Task<SubmitOutcome> SubmitScoreAsync(RunRecord run, int score)
    {
        var result = await Db.ScriptEvaluateAsync(SUBMIT, new RedisKey[] { RunKey(run.Id), WeekKey(run.WeekKey) },
            new RedisValue[] { score, run.PlayerId, (long)WeekLifetime.TotalSeconds });
        long total = (long)double.Parse((string)result!, CultureInfo.InvariantCulture);
        return total switch
        {
            -2 => new SubmitOutcome(SubmitStatus.UnknownRun, 0),
            -1 => new SubmitOutcome(SubmitStatus.AlreadySubmitted, 0),
            _ => new SubmitOutcome(SubmitStatus.Accepted, total),
        };
    }

    public async Task<RankingPage> ReadRankingAsync(string weekKey, int top, string? playerId, int neighbours)
    {
        var db = Db;
        var set = WeekKey(weekKey);
        var topRows = await ReadRows(db, set, 0, top);
        RankingEntry? own = null;
        IReadOnlyList<RankingEntry> around = Array.Empty<RankingEntry>();
        if (playerId != null && await db.SortedSetRankAsync(set, playerId, Order.Descending) is long index)
        {
            int first = (int)Math.Max(0, index - neighbours);
            around = await ReadRows(db, set, first, (int)index + neighbours - first + 1);
            foreach (var row in around)
                if (row.PlayerId == playerId) own = row;
        }
        return new RankingPage(weekKey, topRows, own, around);
    }

    private async Task<IReadOnlyList<RankingEntry>> ReadRows(IDatabase db, RedisKey set, int skip, int count)
    {
        if (count <= 0) return Array.Empty<RankingEntry>();
        // Ties: Redis orders equal scores by member, descending in a descending read — the order the other stores use.
        var members = await db.SortedSetRangeByRankWithScoresAsync(set, skip, skip + count - 1, Order.Descending);
        if (members.Length == 0) return Array.Empty<RankingEntry>();
        var ids = new RedisValue[members.Length];
        for (int i = 0; i < members.Length; i++) ids[i] = members[i].Element;
        var names = await db.HashGetAsync(NamesKey, ids);
        var rows = new RankingEntry[members.Length];
        for (int i = 0; i < members.Length; i++)
            rows[i] = new RankingEntry(skip + i + 1, members[i].Element!, names[i].IsNull ? "" : names[i]!, (long)members[i].Score);
        return rows;
    }

    private RedisKey PlayerKey(string id) => prefix + "player:" + id;

    private RedisKey NamesKey => prefix + "names";

    private RedisKey RunKey(string id) => prefix + "run:" + id;

    private RedisKey WeekKey(string week) => prefix + "week:" + week;

    public async ValueTask DisposeAsync()
    {
        if (connection != null) await connection.DisposeAsync();
        connection = null;
    }
}
