using System.Numerics;
using System.Text.Json.Serialization;
using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>One level's scene object.</summary>
public class Level : PoolElement
{
    public virtual void OnInit() { }

    public virtual void Clear() { }
}

/// <summary>The level templates of a map; level ids start at 1 and the list repeats after its last entry.</summary>
public sealed class LevelAsset
{
    [JsonConverter(typeof(TemplateListByPath))]
    public List<Template?> levelsList = new();

    /// <summary>The template of level <paramref name="levelIndex"/>; none (logged) for an empty list or a level below 1.</summary>
    public Template? GetLevel(int levelIndex)
    {
        if (levelsList.Count == 0)
        {
            Log.Error($"No level templates: level {levelIndex} cannot be found.");
            return null;
        }
        if (levelIndex < 1)
        {
            Log.Error($"Level {levelIndex} does not exist: levels start at 1.");
            return null;
        }
        return levelsList[(levelIndex - 1) % levelsList.Count];
    }
}

/// <summary>Loads one level at a time under its own object, through the pool manager.</summary>
public class LevelController : Component
{
    public Level? level;
    public LevelAsset? currentMapAsset;

    public void OnLevelLoad(int levelId)
    {
        DestroyCurrentLevel();
        if (currentMapAsset == null)
        {
            Log.Error($"LevelController '{name}' has no level asset; level {levelId} is not loaded.");
            return;
        }
        Transform? clone = PoolManager.Instance.SpawnObject(currentMapAsset.GetLevel(levelId), Vector3.Zero, Quaternion.Identity, transform);
        level = clone?.gameObject.GetComponent<Level>();
    }

    public void DestroyCurrentLevel()
    {
        if (level != null && level.IsAlive) Destroy(level.gameObject);
        level = null;
    }

    public void OnLevelStart() { }
}
