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
    public const int TEXT_POOL = 3;
    public const float TEXT_GAP_SECONDS = 0.3f;
    /// <summary>Where a text appears above the dummy's head, spread a little sideways and upward.</summary>
    public const float TEXT_SPREAD_X = 0.3f;
    /// <summary>The texts lean toward the soldier, so that they stay inside the window.</summary>
    public const float TEXT_LEFT_OF_HEAD = -0.25f;
    public const float TEXT_SPREAD_Y = 0.08f;

    public static readonly string[] showTexts = { "Ouch!", "Not the face!", "Is that all?", "Straw hurts!", "Tickles!" };
    public static readonly Color colorText = new(1f, 0.86f, 0.35f);

    public SkeletonAnimation skeletonAnimation = null!;
    private readonly WorldText[] texts = new WorldText[TEXT_POOL];
    private readonly float[] textAge = new float[TEXT_POOL];
    private readonly Vector2[] textStart = new Vector2[TEXT_POOL];
    private float flashTimer;
    private float sinceLastText = TEXT_GAP_SECONDS;

    /// <summary>Hits taken since the preview was built.</summary>
    public int hits { get; private set; }

    public bool isFlashing => flashTimer > 0f;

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
        for (int i = 0; i < TEXT_POOL; i++)
        {
            var text = new GameObject("Joke").AddComponent<WorldText>();
            text.transform.SetParent(root.transform, false);
            text.size = TEXT_SIZE;
            text.alignment = WorldTextAlignment.Center;
            text.sortingOrder = 10;
            text.gameObject.SetActive(false);
            dummy.texts[i] = text;
        }
        return dummy;
    }

    protected override void Start() => this.RegisterListener(EventID.PreviewDummyTakeDamage, (_, _) => TakeHit());

    private void TakeHit()
    {
        if (!gameObject.activeInHierarchy) return;
        hits++;
        // A flash already running is not started again: a fast gun would keep the dummy white.
        if (!isFlashing) flashTimer = FLASH_SECONDS;
        // A fast gun hits many times a second: the texts take turns so each can be read.
        if (sinceLastText >= TEXT_GAP_SECONDS) ShowText();
    }

    private void ShowText()
    {
        // A free text if there is one, else the oldest one still rising.
        int slot = 0;
        for (int i = 0; i < TEXT_POOL; i++)
        {
            if (!texts[i].gameObject.activeSelf)
            {
                slot = i;
                break;
            }
            if (textAge[i] > textAge[slot]) slot = i;
        }
        var text = texts[slot];
        text.text = showTexts[Rng.Range(0, showTexts.Length)];
        text.color = colorText;
        textStart[slot] = new Vector2(TEXT_LEFT_OF_HEAD + Rng.Range(-TEXT_SPREAD_X, TEXT_SPREAD_X), BODY_HEIGHT + Rng.Range(0f, TEXT_SPREAD_Y));
        textAge[slot] = 0f;
        sinceLastText = 0f;
        text.transform.localPosition = new Vector3(textStart[slot], 0f);
        text.gameObject.SetActive(true);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        sinceLastText += dt;
        if (flashTimer > 0f) flashTimer = MathF.Max(0f, flashTimer - dt);
        skeletonAnimation.flashPhase = flashTimer / FLASH_SECONDS;
        for (int i = 0; i < TEXT_POOL; i++)
        {
            var text = texts[i];
            if (!text.gameObject.activeSelf) continue;
            textAge[i] += dt;
            float t = textAge[i] / TEXT_SECONDS;
            if (t >= 1f)
            {
                text.gameObject.SetActive(false);
                continue;
            }
            text.transform.localPosition = new Vector3(textStart[i].X, textStart[i].Y + TEXT_RISE * t, 0f);
            text.color = colorText.WithAlpha(1f - t * t);
        }
    }
}
