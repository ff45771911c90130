using System.Globalization;
using Zidir.Combat;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Foundation;

namespace Zidir.Enemies.Kinds;

/// <summary>What the grenadier, the knife fighter, the ape and the flamer share: the stat record by level, the weapon part by map, and the draw order.</summary>
static class FighterParts
{
    /// <summary>The stat record of <paramref name="format"/> at <paramref name="level"/> ("..._lv{0}").</summary>
    public static T? Stats<T>(string format, int level) where T : class =>
        Resources.Load<T>(string.Format(CultureInfo.InvariantCulture, format, level));

    /// <summary>
    /// The index of the weapon template an enemy holds: the map number minus one in a campaign, a
    /// draw in survival, else 0; an index beyond the last becomes 0.
    /// </summary>
    public static int WeaponIndex(int count, Rng random)
    {
        int index = GameData.mode switch
        {
            GameMode.Campaign => Combat.Units.BaseEnemy.MapNumber(StageId()) - 1,
            GameMode.Survival => random.Range(0, count),
            _ => 0,
        };
        return index < 0 || index >= count ? 0 : index;
    }

    /// <summary>The campaign map's stage id, or the stage the battle was asked to play when no map is up.</summary>
    public static string? StageId() =>
        (GameController.Exists ? GameController.Instance.CampaignMap?.stageNameId : null) is { Length: > 0 } id
            ? id
            : GameData.currentStage?.id;

    /// <summary>A copy of the chosen template made a child of <paramref name="owner"/>, with its component; null for an empty list.</summary>
    public static T? Create<T>(Template?[] templates, Component owner, Rng random) where T : Component
    {
        if (templates.Length == 0) return null;
        Template? template = templates[WeaponIndex(templates.Length, random)];
        if (template == null) return null;
        return Component.Instantiate(template, owner.transform).GetComponent<T>();
    }

    /// <summary>A draw order in 200..699 for a figure and its weapon: parts in front one above, parts behind one below.</summary>
    public static int DrawOrder(Rng random, Renderer?[] front, Renderer?[] behind)
    {
        int r = random.Range(200, 700);
        foreach (Renderer? part in front) if (part != null) part.sortingOrder = r + 1;
        foreach (Renderer? part in behind) if (part != null) part.sortingOrder = r - 1;
        return r;
    }
}
