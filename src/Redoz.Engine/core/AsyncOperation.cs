namespace Redoz.Engine;

/// <summary>
/// A scene load in progress. <see cref="progress"/> rises to 0.9 while the scene is prepared and
/// stays there while <see cref="allowSceneActivation"/> is false; activation then builds the scene at
/// the end of a frame and sets <see cref="isDone"/> (progress 1). A routine may yield it to wait.
/// </summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    internal AsyncOperation(string sceneName) => this.sceneName = sceneName;

    public string sceneName { get; }
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Raised once the scene is active.</summary>
    public event Action<AsyncOperation>? completed;

    public override bool keepWaiting => !isDone;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
