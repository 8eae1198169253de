namespace Redoz;

/// <summary>A health pack: lies where it fell until the soldier walks into it.</summary>
public sealed class ItemDropHealth : BaseItemDrop
{
    protected override void ReturnToPool() => PoolingController.Instance.Release(PoolKind.ItemDropHealth, this);
}
