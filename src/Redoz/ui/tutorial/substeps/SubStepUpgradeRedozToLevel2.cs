namespace Redoz;

/// <summary>Waits for the soldier to reach level 2.</summary>
public sealed class SubStepUpgradeRedozToLevel2 : TutorialSubStepOnEvent
{
    protected override EventID waitFor => EventID.SubStepUpgradeRedozToLevel2;
}
