using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Creates the soldier and takes him to each station of the preview range every <see cref="STATION_SECONDS"/>
/// seconds (Tab or the pad's Start goes on at once, 1–9 picks a station), keeping him alive; the enemies the
/// buildings release fight him there.
/// </summary>
public sealed class HazardPreviewTour : Component
{
    public const float STATION_SECONDS = 8f;
    public const float STAND_Y = 0.1f;
    /// <summary>Below this share of his hit points he is healed: the preview is for watching, not losing.</summary>
    public const float HEAL_BELOW = 0.5f;

    /// <summary>Where he is put: beside the house, on the bridge, in the poison, on each lift, at the doors and the base.</summary>
    public static readonly Vector2[] STATIONS =
    {
        new(HazardPreviewMap.HOUSE_X - 3.5f, STAND_Y),
        new(HazardPreviewMap.BASE_X - 3f, STAND_Y),
        new(HazardPreviewMap.LIFT_X, 0.5f),
        new(HazardPreviewMap.BRIDGE_X, 0.3f),
        new(HazardPreviewMap.SHUTTLE_X, 0.5f),
        new(HazardPreviewMap.POISON_X, STAND_Y),
        new(HazardPreviewMap.AUTO_DOOR_X - 2f, STAND_Y),
        new(HazardPreviewMap.LAB_X - 2.5f, STAND_Y),
        new(HazardPreviewMap.WAVE_X, STAND_Y),
    };

    public Redoz? soldier;
    public int station = -1;
    private float timer;

    protected override void Start()
    {
        var controller = GameController.Current!;
        soldier = controller.CreatePlayer(StaticValue.REDOZ_ID_JOHN, 1, STATIONS[0], null) as Redoz;
        controller.IsGameStarted = true;
        controller.IsPaused = false;
        CameraFollow.Current?.SetTarget(soldier?.transform);
        Next();
    }

    protected override void Update()
    {
        if (soldier == null) return;
        if (soldier.stats.hp < soldier.stats.maxHp * HEAL_BELOW) soldier.stats.hp = soldier.stats.maxHp;
        timer += Time.deltaTime;
        if (timer >= STATION_SECONDS || Input.GetKeyDown(KeyCode.Tab) || Input.GetGamepadButtonDown(GamepadButton.Start)) Next();
        for (int i = 0; i < STATIONS.Length; i++)
            if (Input.GetKeyDown(KeyCode.Alpha1 + i)) GoTo(i);
    }

    private void Next() => GoTo((station + 1) % STATIONS.Length);

    private void GoTo(int index)
    {
        timer = 0f;
        station = index;
        if (soldier == null) return;
        var at = STATIONS[station];
        soldier.transform.position = new Vector3(at, 0f);
        if (soldier.Rigid == null) return;
        soldier.Rigid.position = at;
        soldier.Rigid.velocity = Vector2.Zero;
    }
}
