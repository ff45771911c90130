namespace Zidir.Combat.Drops;

/// <summary>A health pack: it stays until the hero picks it up.</summary>
public sealed class ItemDropHealth : BaseItemDrop
{
    public override void Deactive()
    {
        if (!gameObject.activeSelf) return;
        base.Deactive();
        PoolingController.Instance.poolItemDropHealth.Store(this);
    }
}
