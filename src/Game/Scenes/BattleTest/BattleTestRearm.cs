using System.Numerics;
using Zidir.Combat;
using Zidir.Engine.Core;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Scenes;

/// <summary>
/// The hero made again after a pick has changed the records he is made from (his guns, his
/// skills): he leaves as he leaves a battle, the records are written, and a new hero stands where
/// he stood (seated again when he rode the boat). One re-make at a time: a pick while one is under way is ignored.
/// </summary>
public static class BattleTestRearm
{
    /// <summary>Re-makes the hero around <paramref name="write"/>, through <paramref name="runner"/>'s routines.</summary>
    /// <param name="taken">What the new hero does once he has taken up his guns (his first frame), if anything.</param>
    public static void Remake(BattleTestPicker runner, Action write, Action<ZidirUnit>? taken = null)
    {
        if (runner.isRearming) return;
        runner.isRearming = true;
        runner.StartRoutine(Run(runner, write, taken));
    }

    static IEnumerator<Wait> Run(BattleTestPicker runner, Action write, Action<ZidirUnit>? taken)
    {
        Vector3 at = new(BattleTestScene.SpawnX, BattleTestScene.GroundY + 0.1f, 0f);
        BattleTestPickerBoat? boat = runner.GetComponent<BattleTestPickerBoat>();
        bool rode = boat is { isRiding: true };
        if (rode) boat!.Land();
        if (ZidirUnit.instance is { } hero)
        {
            at = hero.transform.position;
            // His special gun's rounds go back under the gun they belong to, before the records change.
            hero.OnOutGamePlay();
            if (GameController.Exists) GameController.Instance.RemoveUnit(hero.gameObject);
            Component.Destroy(hero.gameObject);
            // He is gone at the end of a frame; only then may the new one be made (one hero at a time).
            while (hero.IsAlive) yield return Wait.NextFrame;
        }
        write();
        if (GameController.Exists) GameController.Instance.CreatePlayer(at.X, at.Y, null);
        if (rode && ZidirUnit.instance is { } again) boat!.Ride(again);
        if (taken != null)
        {
            // His first frame equips him from the records.
            yield return Wait.NextFrame;
            if (ZidirUnit.instance is { isDead: false } made) taken(made);
        }
        runner.isRearming = false;
    }
}
