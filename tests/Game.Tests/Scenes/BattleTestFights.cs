using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Menus.Hud;
using Zidir.Stages.Map.Triggers;
using Zidir.Scenes;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Scenes;

/// <summary>
/// Boss fights of the test battle as its boss page starts them: the page's trigger placed ahead of
/// the hero, the hero (or his boat) brought into its sensor, and the frames run until the HUD's
/// warning has ended and the trigger has brought its boss.
/// </summary>
static class BattleTestFights
{
    /// <summary>The longest the warning may take to bring the boss (its banner plays for 3 s).</summary>
    public const float WarningLimit = 6f;

    public static BattleTestPicker Picker => GameObject.FindActive<BattleTestPicker>() ?? throw new InvalidOperationException("no picker in the scene");

    public static BattleTestPickerBosses Fights =>
        Picker.GetComponent<BattleTestPickerBosses>() ?? Picker.gameObject.AddComponent<BattleTestPickerBosses>();

    /// <summary>Puts the hero's ride (the boat) or the hero on the trigger's sensor.</summary>
    public static void Touch(TriggerPointBoss trigger)
    {
        BaseUnit mover = GameController.Instance.Player ?? throw new InvalidOperationException("no player in the battle");
        Vector3 at = mover.transform.position;
        mover.transform.position = new Vector3(trigger.transform.position.X, at.Y, at.Z);
    }

    /// <summary>Runs until <paramref name="trigger"/> has brought its boss; fails when it does not within <see cref="WarningLimit"/>.</summary>
    public static BaseBoss AwaitBoss(this FrontDoorRig rig, TriggerPointBoss trigger, float dt)
    {
        rig.Host.StepUntil(() => trigger.boss != null, $"the boss of {trigger.gameObject.name} after its warning", dt, (int)(WarningLimit / dt));
        return trigger.boss!;
    }

    /// <summary>
    /// The fight of <paramref name="type"/> from the boss page: its trigger placed, touched, and its
    /// boss come; the walking robot's intro panel, once the HUD shows it, answered with its FIGHT! button.
    /// </summary>
    public static BaseBoss StartBoss(this FrontDoorRig rig, BossType type, float dt)
    {
        TriggerPointBoss trigger = Fights.PlaceTrigger(type, Picker) ?? throw new InvalidOperationException($"the {type} trigger was not placed");
        Touch(trigger);
        BaseBoss boss = rig.AwaitBoss(trigger, dt);
        if (type == BossType.Megatron) rig.PressFight(dt);
        return boss;
    }

    /// <summary>The HUD's intro panel of the walking robot.</summary>
    public static GameObject IntroPanel => UIController.Instance.hudBoss!.infoBossMegatron!;

    /// <summary>Runs until the HUD shows the walking robot's intro panel, then presses its FIGHT! button with the pointer.</summary>
    public static void PressFight(this FrontDoorRig rig, float dt)
    {
        rig.Host.StepUntil(() => IntroPanel.activeInHierarchy, "the walking robot's intro panel", dt, (int)(10f / dt));
        Button fight = IntroPanel.GetComponentsInChildren<Button>().Single(b => b.name == "BtnFight");
        rig.Click(fight, dt);
        Assert.False(IntroPanel.activeInHierarchy, "FIGHT! closes the intro panel");
    }
}
