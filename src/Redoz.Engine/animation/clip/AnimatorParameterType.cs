namespace Redoz.Engine;

/// <summary>Kinds of <see cref="StateAnimator"/> parameters.</summary>
public enum AnimatorParameterType
{
    /// <summary>Set once, consumed by the transition it makes happen.</summary>
    Trigger,
    Bool,
    Float,
    Int,
}
