namespace Redoz;

/// <summary>What a request to the server came to: a value, or a failure word (<see cref="OnlineFailure"/> or the server's own refusal word) with a sentence for people.</summary>
public readonly record struct OnlineResult<T>(T? Value, string? Failure, string Message)
{
    public bool Succeeded => Failure == null;

    public static OnlineResult<T> Success(T value) => new(value, null, "");

    public static OnlineResult<T> Failed(string failure, string message) => new(default, failure, message);
}
