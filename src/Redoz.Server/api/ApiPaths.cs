namespace Redoz.Server;

/// <summary>The server's routes and the headers a signed-in request carries.</summary>
public static class ApiPaths
{
    public const string MASTER_INFO = "/master-info";
    public const string PLAYERS = "/players";
    public const string RUNS = "/tournament/runs";
    public const string RUN_SCORE = "/tournament/runs/{runId}/score";
    public const string RANKING = "/tournament/ranking";
    public const string PLAYER_HEADER = "X-Player-Id";
    public const string BEARER = "Bearer ";
}
