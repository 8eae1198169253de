using Redoz.Engine;

namespace Redoz;

/// <summary>A request in flight, polled once a frame on the main thread against a limit in real seconds; done once its callback has run.</summary>
public interface IOnlineCall
{
    Task Request { get; }

    /// <summary>Runs the callback when the request has ended or the limit has passed; true once it has.</summary>
    bool Poll(float realTimeNow);

    void Cancel();
}

/// <summary>One request and the callback that takes its result on the main thread; a time-out cancels the request and reports <see cref="OnlineFailure.TIMED_OUT"/>.</summary>
public sealed class OnlineCall<T> : IOnlineCall
{
    private readonly Task<OnlineResult<T>> request;
    private readonly CancellationTokenSource cancel;
    private readonly Action<OnlineResult<T>> callback;
    private readonly float deadline;
    private bool done;

    public OnlineCall(Func<CancellationToken, Task<OnlineResult<T>>> send, Action<OnlineResult<T>> callback, float startedAt, float limitSeconds)
    {
        cancel = new CancellationTokenSource();
        this.callback = callback;
        deadline = startedAt + limitSeconds;
        request = send(cancel.Token);
    }

    public Task Request => request;

    public bool Poll(float realTimeNow)
    {
        OnlineResult<T> result;
        if (request.IsCompletedSuccessfully) result = request.Result;
        else if (request.IsCompleted) result = OnlineResult<T>.Failed(OnlineFailure.UNREACHABLE, OnlineFailure.Explain(OnlineFailure.UNREACHABLE));
        else if (realTimeNow >= deadline)
        {
            cancel.Cancel();
            result = OnlineResult<T>.Failed(OnlineFailure.TIMED_OUT, OnlineFailure.Explain(OnlineFailure.TIMED_OUT));
        }
        else return false;
        done = true;
        cancel.Dispose();
        try
        {
            callback(result);
        }
        catch (Exception error)
        {
            Log.Error($"<color=red>Tournament</color> a callback failed: {error.Message}");
        }
        return true;
    }

    public void Cancel()
    {
        if (!done) cancel.Cancel();
    }
}
