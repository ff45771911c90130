using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Combat.Effects;

namespace Zidir.Combat;

/// <summary>
/// The weapon preview's own pool of damage texts and the parent they rest under, kept apart from
/// the battle scene's pools: texts shown with <see cref="TextDamage.isInGame"/> false come back here.
/// </summary>
public sealed class PoolingPreviewController : Singleton<PoolingPreviewController>
{
    public ObjectPooling<TextDamage> poolTextDamage = new(PoolingController.PoolBufferSize);

    /// <summary>Where the preview's texts rest while pooled.</summary>
    public Transform? groupText;

    protected override void Awake()
    {
        if (groupText != null) return;
        var group = new GameObject("Group Text");
        group.transform.SetParent(transform, false);
        groupText = group.transform;
    }
}
