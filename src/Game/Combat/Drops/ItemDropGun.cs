using System.Numerics;
using Zidir.Engine.Rendering;
using Zidir.Foundation.Events;
using Zidir.Foundation.Utilities;

namespace Zidir.Combat.Drops;

/// <summary>
/// A dropped special gun showing its gun's picture. It stays until the hero picks it up or, in
/// survival, until the wave ends.
/// </summary>
public sealed class ItemDropGun : BaseItemDrop
{
    /// <summary>Shows the gun.</summary>
    public SpriteRenderer? gunImage;

    /// <summary>Finds the parts, and listens for the end of a survival wave (campaign stages never post it).</summary>
    protected override void Awake()
    {
        base.Awake();
        this.RegisterListener(EventID.CompleteWave, (_, _) => OnCompleteWave());
    }

    /// <summary>Shows the picture of the record's gun (other kinds keep the picture shown).</summary>
    public override void Active(ItemDropData data, Vector2 position)
    {
        base.Active(data, position);
        if (gunImage != null && ItemDropTypes.IsGun(data.type)
            && GameResourcesUtils.GetGunImage(ItemDropTypes.GunId(data.type)) is { } picture)
            gunImage.sprite = picture;
    }

    public override void Deactive()
    {
        if (!gameObject.activeSelf) return;
        base.Deactive();
        PoolingController.Instance.poolItemDropGun.Store(this);
    }

    void OnCompleteWave()
    {
        if (gameObject.activeSelf) Deactive();
    }
}
