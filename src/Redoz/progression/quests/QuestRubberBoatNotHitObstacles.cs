namespace Redoz;

/// <summary>Ride the boat through without hitting an obstacle.</summary>
public sealed class QuestRubberBoatNotHitObstacles : OnceFailedQuest
{
    public override string Key => "boat_not_hit_obstacle";

    protected override void RegisterListeners() => this.RegisterListener(EventID.BoatTriggerObstacle, (_, _) => Fail());
}
