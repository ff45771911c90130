using System.Globalization;
using Zidir.Combat;
using Zidir.Engine.Content;
using Zidir.Foundation;

namespace Zidir.Enemies.Kinds;

/// <summary>What the grenadier, the knife fighter, the ape and the flamer share besides the soldiers' weapon choice: the stat record by level and the stage.</summary>
static class FighterParts
{
    /// <summary>The stat record of <paramref name="format"/> at <paramref name="level"/> ("..._lv{0}").</summary>
    public static T? Stats<T>(string format, int level) where T : class =>
        Resources.Load<T>(string.Format(CultureInfo.InvariantCulture, format, level));

    /// <summary>The campaign map's stage id, or the stage the battle was asked to play when no map is up.</summary>
    public static string? StageId() =>
        (GameController.Exists ? GameController.Instance.CampaignMap?.stageNameId : null) is { Length: > 0 } id
            ? id
            : GameData.currentStage?.id;
}
