using System.Collections.Immutable;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Foundation.Events;

namespace Zidir.Scenes;

/// <summary>
/// The in-game HUD's buttons as the keyboard and gamepad press them, for the test battle, which
/// has no HUD: each input action posts the event its button posts. Shoot posts held on its press
/// and released on its release; the others post once per press. The stick's axes reach the hero directly.
/// </summary>
public sealed class BattleTestControls : Component
{
    /// <summary>The button actions and the event each posts on its press.</summary>
    public static readonly ImmutableArray<(string action, EventID id)> Presses =
    [
        ("Jump", EventID.ClickButtonJump),
        ("Grenade", EventID.ClickButtonThrowGrenade),
        ("SwitchGun", EventID.ToggleSwitchGun),
        ("AutoFire", EventID.ToggleAutoFire),
        ("Booster", EventID.UseBoosterHP),
        ("Skill", EventID.ZidirActiveSkill),
    ];

    public const string Shoot = "Shoot";

    protected override void Update()
    {
        if (Input.GetButtonDown(Shoot)) this.Post(EventID.ClickButtonShoot, true);
        if (Input.GetButtonUp(Shoot)) this.Post(EventID.ClickButtonShoot, false);
        foreach ((string action, EventID id) in Presses)
            if (Input.GetButtonDown(action)) this.Post(id);
    }
}
