using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>One link of the tesla's chain: a bolt from the struck enemy to one more enemy.</summary>
public sealed class TeslaSub : LightningLine
{
    public BaseUnit? victim;
    public Transform? hitEffect;
    public RaycastHit2D hit;

    public bool IsShowing => gameObject.activeSelf && victim != null;

    /// <summary>Shows the link from <paramref name="from"/> to <paramref name="target"/>'s body centre.</summary>
    public void Show(Vector2 from, BaseUnit target)
    {
        victim = target;
        startPoint = from;
        endPoint = target.BodyCenterPoint;
        if (hitEffect != null) hitEffect.position = new Vector3(endPoint, 0f);
        gameObject.SetActive(true);
        Trigger();
    }

    public void Hide()
    {
        victim = null;
        ClearLine();
        gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (victim == null) return;
        UpdateBolt();
    }
}
