namespace Redoz;

/// <summary>The ways a request fails on the game's side of the wire; the server's refusals keep their own words.</summary>
public static class OnlineFailure
{
    public const string NO_SERVER = "no_server";
    public const string UNREACHABLE = "unreachable";
    public const string TIMED_OUT = "timed_out";
    public const string GARBLED = "garbled";
    public const string NOT_SIGNED_IN = "not_signed_in";
    /// <summary>The server's words the game shows a text of its own for.</summary>
    public const string DAILY_LIMIT = "daily_limit";

    /// <summary>The sentence the tournament panel shows for a failure.</summary>
    public static string Explain(string failure) => failure switch
    {
        NO_SERVER => "No tournament server is set up.",
        UNREACHABLE => "The tournament server cannot be reached.",
        TIMED_OUT => "The tournament server did not answer in time.",
        GARBLED => "The tournament server sent an answer the game cannot read.",
        NOT_SIGNED_IN => "The game could not sign in to the tournament server.",
        DAILY_LIMIT => "No more tournament runs today.",
        _ => "The tournament server refused: " + failure.Replace('_', ' ') + ".",
    };
}
