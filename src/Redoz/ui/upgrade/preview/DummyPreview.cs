using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The training dummy of the weapon preview: it takes no damage, it only flashes and says something
/// silly whenever a preview shot, blast or swing tells it that it was hit.
/// </summary>
public sealed class DummyPreview : Component
{
    public const float BODY_WIDTH = TrainingDummy.BODY_WIDTH;
    public const float BODY_HEIGHT = TrainingDummy.BODY_HEIGHT;
    public const float FLASH_SECONDS = 0.18f;
    public const float TEXT_SECONDS = 0.8f;
    public const float TEXT_RISE = 0.6f;
    public const float TEXT_SIZE = 0.17f;
    /// <summary>A quip is read this long before a new hit may replace it; it has mostly faded by then.</summary>
    public const float TEXT_READ_SECONDS = 0.55f;
    /// <summary>Where a text appears above the dummy's head, spread a little sideways and upward.</summary>
    public const float TEXT_SPREAD_X = 0.3f;
    /// <summary>The texts lean toward the soldier, so that they stay inside the window.</summary>
    public const float TEXT_LEFT_OF_HEAD = -0.25f;
    public const float TEXT_SPREAD_Y = 0.08f;

    public static readonly string[] showTexts = { "Ouch!", "Not the face!", "Is that all?", "Straw hurts!", "Tickles!" };
    public static readonly Color colorText = new(1f, 0.86f, 0.35f);

    public SkeletonAnimation skeletonAnimation = null!;
    /// <summary>One quip at a time: two rising together overlap into something no one can read.</summary>
    public WorldText quip = null!;
    private float quipAge;
    private Vector2 quipStart;
    private float flashTimer;

    /// <summary>Hits taken since the preview was built.</summary>
    public int hits { get; private set; }

    public bool isFlashing => flashTimer > 0f;

    public bool isQuipShown => quip.gameObject.activeSelf;

    /// <summary>The dummy's body in its parent's space, for the preview's shots and grenades.</summary>
    public Rect body
    {
        get
        {
            var p = transform.localPosition;
            return new Rect(p.X - BODY_WIDTH * 0.5f, p.Y, BODY_WIDTH, BODY_HEIGHT);
        }
    }

    public static DummyPreview Create(Transform parent, Vector2 feet)
    {
        var root = new GameObject("Dummy Preview");
        root.transform.SetParent(parent, false);
        root.transform.localPosition = new Vector3(feet, 0f);
        var rig = new GameObject("Rig").AddComponent<SkeletonAnimation>();
        rig.transform.SetParent(root.transform, false);
        rig.Initialize(RigLibrary.FootSoldier, null, FootSoldierRig.Idle, true);
        // It faces the soldier, who stands on its left.
        rig.skeleton.flipX = true;
        rig.flashColor = Color.white;
        var dummy = root.AddComponent<DummyPreview>();
        dummy.skeletonAnimation = rig;
        var text = new GameObject("Joke").AddComponent<WorldText>();
        text.transform.SetParent(root.transform, false);
        text.size = TEXT_SIZE;
        text.alignment = WorldTextAlignment.Center;
        text.sortingOrder = 10;
        text.gameObject.SetActive(false);
        dummy.quip = text;
        return dummy;
    }

    protected override void Start() => this.RegisterListener(EventID.PreviewDummyTakeDamage, (_, _) => TakeHit());

    private void TakeHit()
    {
        if (!gameObject.activeInHierarchy) return;
        hits++;
        // A flash already running is not started again: a fast gun would keep the dummy white.
        if (!isFlashing) flashTimer = FLASH_SECONDS;
        // A fast gun hits many times a second: the quip shown is read before the next replaces it.
        if (!isQuipShown || quipAge >= TEXT_READ_SECONDS) ShowQuip();
    }

    private void ShowQuip()
    {
        quip.text = showTexts[Rng.Range(0, showTexts.Length)];
        quip.color = colorText;
        quipStart = new Vector2(TEXT_LEFT_OF_HEAD + Rng.Range(-TEXT_SPREAD_X, TEXT_SPREAD_X), BODY_HEIGHT + Rng.Range(0f, TEXT_SPREAD_Y));
        quipAge = 0f;
        quip.transform.localPosition = new Vector3(quipStart, 0f);
        quip.gameObject.SetActive(true);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (flashTimer > 0f) flashTimer = MathF.Max(0f, flashTimer - dt);
        skeletonAnimation.flashPhase = flashTimer / FLASH_SECONDS;
        if (!isQuipShown) return;
        quipAge += dt;
        float t = quipAge / TEXT_SECONDS;
        if (t >= 1f)
        {
            quip.gameObject.SetActive(false);
            return;
        }
        quip.transform.localPosition = new Vector3(quipStart.X, quipStart.Y + TEXT_RISE * t, 0f);
        quip.color = colorText.WithAlpha(1f - t * t);
    }
}
