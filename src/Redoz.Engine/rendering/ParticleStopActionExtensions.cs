namespace Redoz.Engine;

/// <summary>Carrying out a <see cref="ParticleStopAction"/>, the same for one system and for an effect of several.</summary>
public static class ParticleStopActionExtensions
{
    /// <summary>Does <paramref name="action"/> to the stopped effect's object <paramref name="go"/>.</summary>
    public static void ApplyTo(this ParticleStopAction action, GameObject go)
    {
        switch (action)
        {
            case ParticleStopAction.Disable:
                go.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                EngineObject.Destroy(go);
                break;
        }
    }
}
