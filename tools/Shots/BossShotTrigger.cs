using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Menus.Hud;
using Zidir.Scenes;
using Zidir.Stages.Map.Triggers;

namespace Zidir.Shots;

/// <summary>
/// A boss fight of the test battle as its boss page starts it: the page's boss trigger placed
/// ahead of the hero, the hero (or his boat) on its sensor, the HUD's warning played out until the
/// trigger brings its boss; the walking robot's intro panel answered with its FIGHT! button.
/// </summary>
sealed partial class Shooter
{
    /// <summary>The most frames from the contact to the boss (the warning plays for 3 s), and to the walking robot's intro panel.</summary>
    const int BossWarningFrames = 60 * 6, IntroFrames = 60 * 10;

    BaseBoss? BringBoss(BossType type, BattleTestPicker picker)
    {
        BattleTestPickerBosses fights = picker.gameObject.GetComponent<BattleTestPickerBosses>() ?? picker.gameObject.AddComponent<BattleTestPickerBosses>();
        TriggerPointBoss? trigger = fights.PlaceTrigger(type, picker);
        Check(trigger != null, $"the boss page placed no {type} trigger");
        if (trigger == null || GameController.Instance.Player is not BaseUnit mover) return null;
        Vector3 at = mover.transform.position;
        mover.transform.position = new Vector3(trigger.transform.position.X, at.Y, at.Z);
        for (int i = 0; i < BossWarningFrames && trigger.boss == null; i++) Frames(1);
        Check(trigger.boss != null, $"the {type} trigger brought no boss after its warning");
        if (type == BossType.Megatron && trigger.boss != null && UIController.Instance.hudBoss is { infoBossMegatron: { } intro } hud)
        {
            for (int i = 0; i < IntroFrames && !intro.activeInHierarchy; i++) Frames(1);
            Check(intro.activeInHierarchy, "the HUD showed no intro panel for the walking robot");
            hud.StartFightingBoss();
        }
        return trigger.boss;
    }
}
