using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// TEMPORARY: stands in for the booster selection until the battle HUD brings it. It names the stage and
/// starts it on its button, Enter or Fire, posting <see cref="EventID.SelectBoosterDone"/> as the real
/// screen will; it goes away whenever anything posts that event.
/// </summary>
public sealed class BoosterSelectionStandIn : Component
{
    public GameObject? panel;
    /// <summary>Starts the stage on the first frame (previews and screenshots).</summary>
    public bool startAtOnce;
    private bool done;

    protected override void Start()
    {
        this.RegisterListener(EventID.SelectBoosterDone, (_, _) => Close());
        if (startAtOnce) StartStage();
    }

    protected override void Update()
    {
        if (done) return;
        if (Input.GetKeyDown(KeyCode.Return) || InputMap.GetButtonDown(InputNames.Fire)) StartStage();
    }

    public void StartStage()
    {
        if (done) return;
        Close();
        EventDispatcher.Instance.PostEvent(EventID.SelectBoosterDone, this, null);
    }

    private void Close()
    {
        done = true;
        panel?.SetActive(false);
    }

    public static BoosterSelectionStandIn Build(Transform canvas, StageData stage)
    {
        var standIn = canvas.gameObject.AddComponent<BoosterSelectionStandIn>();
        var box = UIFactory.CreatePanel(canvas, "Stage Start", new Vector2(620, 300));
        box.rectTransform.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, 300));
        var title = UIFactory.CreateText(box.transform, "STAGE " + stage.id, 60f, name: "Heading");
        title.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(560, 76));
        title.color = UITheme.gold;
        var sub = UIFactory.CreateText(box.transform, MapUtils.GetMapName(MapUtils.GetMapType(stage.id)) + "  -  " + stage.difficulty.ToString().ToUpperInvariant(), UITheme.bodySize + 2, name: "Subtitle");
        sub.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(560, 40));
        var go = UIFactory.CreateButton(box.transform, "Start", "START", new Vector2(280, 76), UITheme.orange);
        go.GetComponent<RectTransform>()!.SetAnchor(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(280, 76));
        go.onClick.AddListener(standIn.StartStage);
        standIn.panel = box.gameObject;
        return standIn;
    }
}
