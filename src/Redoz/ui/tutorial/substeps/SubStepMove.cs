using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Waits for the soldier to walk a little way, whatever moved him (keys, pad stick or the on-screen stick):
/// the distance is what shows the lesson was taken.
/// </summary>
public sealed class SubStepMove : TutorialSubStep
{
    /// <summary>World units the soldier must cover from where the sub-step found him.</summary>
    public const float DISTANCE = 1.5f;

    private float startX;
    private bool hasStart;

    public override bool waitsForEvent => true;

    public override void StartSubStep()
    {
        hasStart = false;
        base.StartSubStep();
    }

    protected override void Update()
    {
        var player = GameController.Current?.Player;
        if (player == null) return;
        float x = player.transform.position.X;
        if (!hasStart)
        {
            startX = x;
            hasStart = true;
            return;
        }
        if (MathF.Abs(x - startX) >= DISTANCE) Next();
    }
}
