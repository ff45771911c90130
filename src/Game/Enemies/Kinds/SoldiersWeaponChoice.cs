using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Foundation;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// What the soldiers with weapon parts share when they are made: which template of a list each takes
/// (by map, at random or the first), the part made from it under the soldier, and the draw orders that
/// put the gun between the body parts in front of it and behind it.
/// </summary>
public static class SoldiersWeaponChoice
{
    /// <summary>The lowest and the highest-but-one draw order a soldier's gun takes.</summary>
    public const int MinSortingOrder = 200, MaxSortingOrder = 700;

    /// <summary>
    /// The index into a list of <paramref name="count"/> templates: in a campaign the map number
    /// minus 1, in survival a uniform draw, else 0; an index beyond the last becomes 0.
    /// </summary>
    public static int Index(int count, Rng random)
    {
        int index = GameData.mode switch
        {
            GameMode.Campaign => BaseEnemy.MapNumber(CurrentStageId()) - 1,
            GameMode.Survival => random.Range(0, Math.Max(count, 1)),
            _ => 0,
        };
        return index < 0 || index >= count ? 0 : index;
    }

    /// <summary>The campaign map's stage id, or the stage the battle was asked to play when no map is up.</summary>
    static string? CurrentStageId() =>
        (GameController.Exists ? GameController.Instance.CampaignMap?.stageNameId : null) is { Length: > 0 } id
            ? id
            : GameData.currentStage?.id;

    /// <summary>A copy of <paramref name="prefabs"/>[<paramref name="index"/>] under <paramref name="owner"/>, as <typeparamref name="T"/>; null when it is none or not one.</summary>
    public static T? Create<T>(Template?[] prefabs, int index, BaseEnemy owner) where T : Component
    {
        if (index < 0 || index >= prefabs.Length || prefabs[index] is not { } prefab) return null;
        GameObject copy = Component.Instantiate(prefab, owner.transform);
        T? part = copy.GetComponent<T>();
        if (part == null) Component.Destroy(copy);
        return part;
    }

    /// <summary>A draw order for the gun, drawn once per soldier.</summary>
    public static int DrawOrder(Rng random) => random.Range(MinSortingOrder, MaxSortingOrder);

    /// <summary>Every renderer of <paramref name="parts"/> at <paramref name="order"/>.</summary>
    public static void SetOrder(Renderer?[] parts, int order)
    {
        foreach (Renderer? part in parts)
            if (part != null) part.sortingOrder = order;
    }
}
