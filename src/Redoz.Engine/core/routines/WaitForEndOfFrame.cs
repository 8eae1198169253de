namespace Redoz.Engine;

/// <summary>Resumes at the end of this frame, after drawing.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>One shared instance: the wait holds no state.</summary>
    public static readonly WaitForEndOfFrame instance = new();
}
