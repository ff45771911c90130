using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Engine.Content;
using Zidir.Foundation;

namespace Zidir.Stages.Map;

/// <summary>
/// Reads a stage's level file, "Map/" + the stage id (<see cref="MapLevel"/>), and checks it with
/// its placements, "JSON/Map Enemy Data/" + the stage id. A file is refused, with one line per fault
/// naming the file and the field, when it is missing or malformed, lacks a field or carries one the
/// record does not have, holds a number outside its range, or breaks a rule of the level
/// (<see cref="MapLevel.Check"/>); the placements when a record's index is not its position, its
/// kind is not among the level's templates, or its zone or pack is not one of the level's.
/// </summary>
public static class MapLevelFiles
{
    /// <summary>The folder of the level files under data/.</summary>
    public const string Folder = "Map";

    public static string PathOf(string stageId) => StaticValue.PATH_MAP_PREFAB + stageId;

    public static string PlacementsPathOf(string stageId) => StaticValue.PATH_JSON_MAP_ENEMY_DATA + stageId;

    /// <summary>The stage's level, read once per data folder; its faults are logged the first time. Null for a level with faults.</summary>
    public static MapLevel? Load(string stageId) =>
        TemplateRecordFiles.LoadOnce(PathOf(stageId), problems => Read(stageId, problems));

    /// <summary>The stage's level, or null; each fault is added to <paramref name="problems"/>.</summary>
    public static MapLevel? Read(string stageId, List<string> problems)
    {
        string path = PathOf(stageId), file = path + ".json";
        int before = problems.Count;
        if (Text(path, problems) is not string text) return null;
        MapLevel? level;
        try
        {
            level = JsonSerializer.Deserialize<MapLevel>(text, Json.StrictOptions);
        }
        catch (JsonException e)
        {
            problems.Add($"{file}: field '{e.Path?.TrimStart('$', '.')}' {e.Message}");
            return null;
        }
        if (level is null)
        {
            problems.Add($"{file}: holds null");
            return null;
        }
        var check = new LoadCheck(file);
        check.Record(level);
        if (level.stageNameId != stageId) check.Fault(nameof(MapLevel.stageNameId), $"is \"{level.stageNameId}\", not the file's stage {stageId}");
        problems.AddRange(check.Faults);
        return problems.Count > before ? null : level;
    }

    /// <summary>
    /// The faults of the stage's placements against its level: every key of every enemy record a
    /// field of <see cref="EnemySpawnData"/>, its index its position, its kind one of the level's
    /// templates, its zone one of the level's (or -1, none), its pack 1 or a pack trigger's zone, its
    /// bounty not below 0 and its point inside the margins; a bomber or helicopter point needs the
    /// bomber's or the helicopter's template.
    /// </summary>
    public static void CheckPlacements(string stageId, MapLevel level, List<string> problems)
    {
        string path = PlacementsPathOf(stageId), file = path + ".json";
        if (Text(path, problems) is not string text) return;
        JsonObject? root;
        try
        {
            root = JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException e)
        {
            problems.Add($"{file}: malformed JSON: {e.Message}");
            return;
        }
        if (root is null)
        {
            problems.Add($"{file}: holds no object");
            return;
        }
        var check = new LoadCheck(file);
        var topKeys = TemplateRecordFiles.FieldsOf(typeof(MapData)).Select(f => f.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var (key, _) in root)
            if (!topKeys.Contains(key)) check.Fault(key, "is not a field of MapData");
        var recordKeys = TemplateRecordFiles.FieldsOf(typeof(EnemySpawnData)).Select(f => f.Name).ToList();
        if (root["enemyData"] is JsonArray enemies)
            for (int i = 0; i < enemies.Count; i++)
                if (enemies[i] is JsonObject record)
                {
                    foreach (string name in recordKeys)
                        if (!record.ContainsKey(name)) check.Fault($"enemyData[{i}].{name}", "missing");
                    foreach (var (key, _) in record)
                        if (!recordKeys.Contains(key)) check.Fault($"enemyData[{i}].{key}", "is not a field of EnemySpawnData");
                }
        MapData? data;
        try
        {
            data = JsonSerializer.Deserialize<MapData>(text, Json.Options);
        }
        catch (JsonException e)
        {
            check.Fault(e.Path?.TrimStart('$', '.') ?? "", $"is malformed: {e.Message}");
            problems.AddRange(check.Faults);
            return;
        }
        if (data is not null) Rules(check, level, data);
        problems.AddRange(check.Faults);
    }

    // The file's text, or null with "file: missing".
    static string? Text(string path, List<string> problems)
    {
        if (Resources.Exists(path) && Resources.Load<string>(path) is string text) return text;
        problems.Add($"{path}.json: missing");
        return null;
    }

    static void Rules(LoadCheck check, MapLevel level, MapData data)
    {
        var zones = level.zones.Select(z => z.id).ToList();
        var packs = level.packTriggers.Select(p => p.zoneId).Append(1).Distinct().ToList();
        LevelMargins m = level.margins;
        for (int i = 0; i < (data.enemyData?.Count ?? 0); i++)
        {
            EnemySpawnData r = data.enemyData![i];
            string at = $"enemyData[{i}].";
            if (r.index != i) check.Fault(at + "index", $"is {r.index}, not the record's position {i}");
            if (!level.enemyTemplates.Contains(r.id)) check.Known(at + "id", r.id, level.enemyTemplates, "kind of the level's templates");
            if (r.zoneId != -1 && !zones.Contains(r.zoneId)) check.Known(at + "zoneId", r.zoneId, zones, "zone of the level");
            if (!packs.Contains(r.packId)) check.Known(at + "packId", r.packId, packs, "pack of the level (1 or a pack trigger's zone)");
            if (r.bounty < 0) check.Fault(at + "bounty", $"is {r.bounty}, below 0");
            if (r.level < 1 || r.level > LevelLimits.Levels) check.Value(at + "level", r.level, 1, LevelLimits.Levels);
            if (r.position.X < m.left || r.position.X > m.right || r.position.Y < m.bottom || r.position.Y > m.top)
                check.Fault(at + "position", string.Create(CultureInfo.InvariantCulture, $"({r.position.X}, {r.position.Y}) lies outside the level's margins"));
            for (int k = 0; k < r.items.Count; k++)
            {
                if (!Enum.IsDefined(r.items[k].type)) check.Fault($"{at}items[{k}].type", $"is {(int)r.items[k].type}, not an ItemDropType");
                check.Value($"{at}items[{k}].dropRate", r.items[k].dropRate, 0, 100);
            }
        }
        if (data.bomberData is { Count: > 0 } && !level.enemyTemplates.Contains(EnemyKinds.Bomber))
            check.Fault("bomberData", "needs the bomber (101) among the level's enemyTemplates");
        if (data.helicopterData is { Count: > 0 } && !level.enemyTemplates.Contains(EnemyKinds.Helicopter))
            check.Fault("helicopterData", "needs the helicopter (100) among the level's enemyTemplates");
        for (int i = 0; i < (data.bomberData?.Count ?? 0); i++) check.Value($"bomberData[{i}].levelInNormal", data.bomberData![i].levelInNormal, 1, LevelLimits.Levels);
        for (int i = 0; i < (data.helicopterData?.Count ?? 0); i++) check.Value($"helicopterData[{i}].levelInNormal", data.helicopterData![i].levelInNormal, 1, LevelLimits.Levels);
    }
}
