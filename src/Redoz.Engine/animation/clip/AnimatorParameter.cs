namespace Redoz.Engine;

/// <summary>A named value of a <see cref="StateAnimator"/> that transitions test.</summary>
internal sealed class AnimatorParameter
{
    public AnimatorParameter(string name, AnimatorParameterType type)
    {
        this.name = name;
        this.type = type;
    }

    public readonly string name;
    public readonly AnimatorParameterType type;

    /// <summary>Bools and triggers as 0 or 1, ints and floats as they are.</summary>
    public double value;
}
