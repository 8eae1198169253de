namespace Redoz;

/// <summary>Target alphas of the full-screen fade.</summary>
public enum FadeAlpha
{
    Transparent = 0,
    Black = 1,
}
