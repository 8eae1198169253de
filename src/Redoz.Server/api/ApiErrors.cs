/*
 * Holds the machine words for refusals and the helper that joins one with a sentence and an HTTP
 * status as a JSON ErrorReply.
 */
namespace Redoz.Server;

/// <summary>The words a refusal carries in <c>error</c>; the game shows its own text for each.</summary>
public static class ApiErrors
{
    public const string BAD_REQUEST = "bad_request";
    public const string BAD_NAME = "bad_name";
    public const string UNAUTHORIZED = "unauthorized";
    public const string DAILY_LIMIT = "daily_limit";
    public const string UNKNOWN_RUN = "unknown_run";
    public const string NOT_YOUR_RUN = "not_your_run";
    public const string ALREADY_SUBMITTED = "already_submitted";
    public const string IMPOSSIBLE_SCORE = "impossible_score";
    public const string RUN_EXPIRED = "run_expired";
    public const string TOO_LARGE = "too_large";
    public const string TOO_MANY_REQUESTS = "too_many_requests";

    /// <summary>
    /// Only builds the result: the status becomes the response's status code and is not repeated in
    /// the body.
    /// </summary>
    public static IResult Refuse(int status, string error, string message) => Results.Json(new ErrorReply(error, message), statusCode: status);
}
