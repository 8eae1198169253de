namespace Redoz.Server;

/// <summary>
/// The endpoint filter of signed-in routes: the player id header and the bearer token must name a
/// registered player whose token digest matches. The player is then in <see cref="HttpContext.Items"/>.
/// </summary>
public sealed class PlayerAuthentication : IEndpointFilter
{
    private const string ITEM_KEY = "redoz.player";

    public static PlayerRecord Player(HttpContext context) => (PlayerRecord)context.Items[ITEM_KEY]!;

    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext invocation, EndpointFilterDelegate next)
    {
        var context = invocation.HttpContext;
        var player = await TryAuthenticate(context);
        if (player == null) return ApiErrors.Refuse(StatusCodes.Status401Unauthorized, ApiErrors.UNAUTHORIZED, "Unknown player or wrong token.");
        context.Items[ITEM_KEY] = player;
        return await next(invocation);
    }

    /// <summary>The signed-in player, or null when the headers are missing or do not match.</summary>
    public static async Task<PlayerRecord?> TryAuthenticate(HttpContext context)
    {
        string? id = context.Request.Headers[ApiPaths.PLAYER_HEADER];
        string? authorization = context.Request.Headers.Authorization;
        if (string.IsNullOrEmpty(id) || authorization == null || !authorization.StartsWith(ApiPaths.BEARER, StringComparison.Ordinal)) return null;
        string token = authorization[ApiPaths.BEARER.Length..];
        if (!PlayerToken.IsWellFormed(id) || !PlayerToken.IsWellFormed(token)) return null;
        var store = context.RequestServices.GetRequiredService<ILeaderboardStore>();
        var player = await store.FindPlayerAsync(id);
        return player != null && PlayerToken.Matches(token, player.TokenHash) ? player : null;
    }
}
