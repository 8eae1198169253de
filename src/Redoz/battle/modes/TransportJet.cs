using System.Collections;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The aircraft that brings the soldier to a stage. <see cref="Active"/> flies it to its destination in
/// <see cref="FLIGHT_SECONDS"/> with its engine droning; there it posts <see cref="EventID.TransportJetDone"/>
/// (the soldier jumps), and a moment later it climbs away and is gone.
/// </summary>
public sealed class TransportJet : Component
{
    public const float FLIGHT_SECONDS = 4f;
    public const float ESCAPE_DELAY = 1f;
    public const float ESCAPE_RISE = 5f;
    public const float ESCAPE_SECONDS = 4f;
    public const int TRACK_FLIGHT = 0;

    /// <summary>Where the soldier stands on board.</summary>
    public Transform playerStandPoint = null!;
    public SkeletonAnimation skeletonAnimation = null!;
    public string move = TransportJetRig.Move;
    /// <summary>The bone the soldier rides on.</summary>
    public string boneStand = TransportJetRig.StandBone;
    public AudioSource audioMove = null!;
    public AudioClip? soundMove;

    public bool IsArrived { get; private set; }

    private readonly WaitForSeconds escapeDelay = new(ESCAPE_DELAY);

    protected override void Awake() => soundMove = SoundManager.Instance?.GetAudioClip(SoundNames.SFX_PLANE_MOVE);

    public void Active(Vector2 destination)
    {
        IsArrived = false;
        if (skeletonAnimation.isValid) skeletonAnimation.state.SetAnimation(TRACK_FLIGHT, move, true);
        audioMove.clip = soundMove;
        audioMove.loop = true;
        if (soundMove != null) audioMove.Play();
        transform.MoveTo(new Vector3(destination, transform.position.Z), FLIGHT_SECONDS).OnComplete(OnArrived);
    }

    private void OnArrived()
    {
        IsArrived = true;
        EventDispatcher.Instance.PostEvent(EventID.TransportJetDone, this, null);
        StartCoroutine(Escape());
    }

    private IEnumerator Escape()
    {
        yield return escapeDelay;
        var p = transform.position;
        yield return transform.MoveTo(new Vector3(p.X, p.Y + ESCAPE_RISE, p.Z), ESCAPE_SECONDS).SetEase(Ease.InQuad);
        audioMove.Stop();
        Destroy(gameObject);
    }
}
