using Zidir.Combat;
using Zidir.Combat.Camera;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Stages.Modes;

namespace Zidir.Stages.Map.Triggers;

/// <summary>
/// What the stage triggers share: who counts as the hero, the two enemy levels (the stage's, and a
/// trigger's own level raised by the difficulty), and the battle's pieces they reach.
/// </summary>
public static class TriggerRules
{
    /// <summary>A contact counts when the touching collider's root object is the hero's (tagged "Player").</summary>
    public static bool IsHero(Collider2D other) => other.transform.root.gameObject.CompareTag(StaticValue.TAG_PLAYER);

    public static bool IsCampaign => GameData.mode == GameMode.Campaign;

    /// <summary>The stage table's enemy level of the stage being played (1 without a stage or table).</summary>
    public static int StageLevel() =>
        GameData.currentStage is { } stage && GameData.staticCampaignStageData is { } stages
            ? stages.GetLevelEnemy(stage.id, stage.difficulty)
            : 1;

    /// <summary><paramref name="levelInNormal"/> raised by 2 on Hard or 7 on Crazy, within 1 to 20.</summary>
    public static int DifficultyLevel(int levelInNormal) =>
        ClampLevel(levelInNormal + (GameData.currentStage?.difficulty switch
        {
            Difficulty.Hard => StaticValue.LEVEL_INCREASE_MODE_HARD,
            Difficulty.Crazy => StaticValue.LEVEL_INCREASE_MODE_CRAZY,
            _ => 0,
        }));

    public static int ClampLevel(int level) => Math.Clamp(level, 1, StaticValue.MAX_LEVEL_ENEMY);

    /// <summary>The battle's hero (or boat); null without a battle.</summary>
    public static BaseUnit? Hero => GameController.Exists ? GameController.Instance.Player : null;

    /// <summary>The running campaign controller; null outside a campaign stage.</summary>
    public static CampaignModeController? Campaign => GameController.Exists ? GameController.Instance.modeController as CampaignModeController : null;

    /// <summary>The running campaign stage's level object; null outside one.</summary>
    public static Map? CampaignMap => GameController.Exists ? GameController.Instance.CampaignMap as Map : null;

    public static CameraFollow? Camera => CameraFollow.Exists ? CameraFollow.Instance : null;

    /// <summary>Registers <paramref name="enemy"/> with the battle root.</summary>
    public static void Register(BaseEnemy enemy)
    {
        if (GameController.Exists) GameController.Instance.AddUnit(enemy.gameObject, enemy);
    }

    /// <summary>Shows or hides a wall (its object with its collider and look).</summary>
    public static void SetWall(Collider2D? wall, bool isOn)
    {
        if (wall != null) wall.gameObject.SetActive(isOn);
    }

    public static void SetActive(GameObject[] objects, bool isActive)
    {
        foreach (GameObject obj in objects)
            if (obj != null) obj.SetActive(isActive);
    }

    /// <summary>The x of a point; null without one.</summary>
    public static float? X(Component? point) => point != null ? point.transform.position.X : null;

    public static float? X(Transform? point) => point != null ? point.position.X : null;
}
