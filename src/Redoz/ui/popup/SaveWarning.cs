using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The banner that tells the player his progress is not reaching the disk (a read-only folder, a full disk),
/// over every scene for as long as that lasts. While it shows, the save is tried again every few seconds, so
/// the banner goes away by itself once the disk takes writes again.
/// </summary>
public sealed class SaveWarning : Component
{
    public const string TEXT = "PROGRESS IS NOT BEING SAVED - CHECK THE DATA FOLDER";
    /// <summary>Real seconds between looks at the store (and retries while saving fails).</summary>
    public const float CHECK_SECONDS = 2f;

    public GameObject? banner;
    private float untilCheck;

    /// <summary>True while the banner shows.</summary>
    public bool IsShowing => banner != null && banner.activeSelf;

    protected override void Update()
    {
        untilCheck -= Time.unscaledDeltaTime;
        if (untilCheck > 0f) return;
        untilCheck = CHECK_SECONDS;
        bool failing = ProfileManager.IsSaveFailing;
        if (banner != null && banner.activeSelf != failing) banner.SetActive(failing);
        // A failed write is retried by the next save even when nothing changed.
        if (failing) ProfileManager.SaveAll();
    }
}
