using System.Collections;

namespace Redoz.Engine;

/// <summary>
/// A running routine. A routine may yield: <c>null</c> (next frame), <see cref="WaitForSeconds"/>,
/// <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForEndOfFrame"/>, <see cref="WaitForFixedUpdate"/>,
/// a <see cref="CustomYieldInstruction"/> (<see cref="WaitUntil"/>, <see cref="AsyncOperation"/>, …),
/// another <see cref="Coroutine"/> (waits for it to end) or a nested <see cref="IEnumerator"/> (runs it inline).
/// Anything else counts as the next frame. Yielding this handle from another routine waits for it to end.
/// </summary>
public sealed class Coroutine : CustomYieldInstruction
{
    internal readonly Component owner;
    internal readonly IEnumerator root;
    internal readonly Stack<IEnumerator> stack = new(2);
    internal RoutineWait wait;
    internal double resumeAt;
    internal int yieldFrame;
    internal object? waitObject;

    internal Coroutine(Component owner, IEnumerator root)
    {
        this.owner = owner;
        this.root = root;
        stack.Push(root);
    }

    /// <summary>True once the routine has ended or been stopped.</summary>
    public bool isFinished { get; private set; }

    public override bool keepWaiting => !isFinished;

    internal void Stop()
    {
        isFinished = true;
        stack.Clear();
        waitObject = null;
    }
}
