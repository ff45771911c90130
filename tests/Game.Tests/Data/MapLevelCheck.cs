using System.Globalization;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Tables;
using Zidir.Game.Tests.Foundation;
using Zidir.Stages.Map;

namespace Zidir.Game.Tests.Data;

/// <summary>
/// Reads every campaign level of one data folder with the game's loader (data/Map and its
/// placements in JSON/Map Enemy Data) and lists what is missing, malformed or against the level
/// rules of data/README.txt, each line naming the file and the field: every stage of map 1 has
/// both files, every file is a stage of the stage table, and the levels of the boss, helicopter
/// and bomber triggers are the stage's base enemy level. Points <see cref="Resources.Default"/> at
/// the folder while it runs.
/// </summary>
static class MapLevelCheck
{
    /// <summary>The maps whose every stage must have its level.</summary>
    public static readonly MapType[] AuthoredMaps = [MapType.Map_1_Desert];

    public static List<string> Run(string root)
    {
        var faults = new List<string>();
        using var invariant = new CultureScope(CultureInfo.InvariantCulture);
        // The level check names layers of the shipped table, read once per process: read it first.
        _ = Layers.Default;
        ResourceStore previous = Resources.Default;
        Resources.Default = new ResourceStore(root);
        try
        {
            var stages = Resources.Load<_StaticCampaignStageData>(StaticValue.PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA) ?? [];
            var baseLevels = Resources.Load<Dictionary<string, int>>(StaticValue.PATH_JSON_CAMPAIGN_STAGE_LEVEL_DATA) ?? [];
            var ids = stages.Select(s => s.stageNameId).ToHashSet(StringComparer.Ordinal);
            foreach (string id in stages.Select(s => s.stageNameId))
            {
                bool authored = AuthoredMaps.Any(m => id.StartsWith($"{(int)m}.", StringComparison.Ordinal));
                if (!authored && !Resources.Exists(MapLevelFiles.PathOf(id))) continue;
                MapLevel? level = MapLevelFiles.Read(id, faults);
                if (level is null) continue;
                MapLevelFiles.CheckPlacements(id, level, faults);
                BaseLevels(id, level, baseLevels.GetValueOrDefault(id), faults);
                Reach(id, level, faults);
            }
            foreach (string folder in new[] { MapLevelFiles.Folder, StaticValue.PATH_JSON_MAP_ENEMY_DATA.TrimEnd('/') })
            {
                string dir = Path.Combine(root, folder);
                if (!Directory.Exists(dir)) continue;
                foreach (string file in Directory.EnumerateFiles(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal)!)
                    if (!ids.Contains(Path.GetFileNameWithoutExtension(file!)))
                        faults.Add($"{folder}/{file}: the file of no stage of the stage table");
            }
        }
        finally
        {
            Resources.Default = previous;
        }
        return faults;
    }

    /// <summary>
    /// How high the hero jumps from the floor: his jump impulse on his mass of 1 kg under the
    /// world's gravity times his gravity scale.
    /// </summary>
    public static float HeroJumpHeight
    {
        get
        {
            float v = Zidir.Combat.Hero.ZidirTemplates.JumpForce.Y, g = 9.81f * Zidir.Combat.Hero.ZidirTemplates.GravityScale;
            return v * v / (2f * g);
        }
    }

    /// <summary>The share of his jump that cover may take, so a jump a little late still clears it.</summary>
    const float ReachShare = 0.75f;

    // Cover standing on the floor is low enough for the hero to jump onto or over.
    static void Reach(string id, MapLevel level, List<string> faults)
    {
        string file = MapLevelFiles.PathOf(id) + ".json";
        float limit = HeroJumpHeight * ReachShare;
        for (int i = 0; i < level.solids.Count; i++)
        {
            LevelSolid s = level.solids[i];
            float bottom = s.box.position.Y - s.box.size.Y / 2f, top = s.box.position.Y + s.box.size.Y / 2f;
            if (s.isOneWay || bottom < level.groundY - 0.05f) continue;
            if (top - level.groundY > limit)
                faults.Add(string.Create(CultureInfo.InvariantCulture, $"{file}: field 'solids[{i}].box' rises {top - level.groundY:0.##} m above the floor, more than the {limit:0.##} m the hero can jump"));
        }
    }

    const float StageMapCarriers = Zidir.Stages.Map.Map.CoinCarrierShare;

    static void BaseLevels(string id, MapLevel level, int baseLevel, List<string> faults)
    {
        string file = MapLevelFiles.PathOf(id) + ".json", placements = MapLevelFiles.PlacementsPathOf(id) + ".json";
        for (int i = 0; i < level.bossTriggers.Count; i++)
            if (level.bossTriggers[i].levelInNormal != baseLevel)
                faults.Add($"{file}: field 'bossTriggers[{i}].levelInNormal' is {level.bossTriggers[i].levelInNormal}, not the stage's base enemy level {baseLevel}");
        if (Resources.Load<MapData>(MapLevelFiles.PlacementsPathOf(id)) is not { } data) return;
        int count = data.enemyData?.Count ?? 0, main = data.enemyData?.Count(r => r.isMainUnit) ?? 0;
        int carriers = (int)MathF.Round(count * StageMapCarriers);
        if (main > carriers)
            faults.Add($"{placements}: field 'enemyData' has {main} main enemies, more than its {carriers} coin carriers: the spread would pay more than the stage's coin drop");
        for (int i = 0; i < (data.helicopterData?.Count ?? 0); i++)
            if (data.helicopterData![i].levelInNormal != baseLevel)
                faults.Add($"{placements}: field 'helicopterData[{i}].levelInNormal' is {data.helicopterData[i].levelInNormal}, not the stage's base enemy level {baseLevel}");
        for (int i = 0; i < (data.bomberData?.Count ?? 0); i++)
            if (data.bomberData![i].levelInNormal != baseLevel)
                faults.Add($"{placements}: field 'bomberData[{i}].levelInNormal' is {data.bomberData[i].levelInNormal}, not the stage's base enemy level {baseLevel}");
    }
}
