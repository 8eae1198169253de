namespace Redoz;

/// <summary>Counts each time the game was shared.</summary>
public sealed class DQ_ShareFacebook : BaseDailyQuest
{
    public DQ_ShareFacebook() : base(DailyQuestType.SHARE_FACEBOOK) { }

    protected override EventID CountedEvent => EventID.ShareFacebookSuccess;

    public override bool IsSavedAtOnce => true;
}
