using System.Collections.Immutable;
using System.Numerics;
using Zidir.Art;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using ZidirUnit = Zidir.Combat.Hero.Zidir;
using Zidir.Combat.Camera;

namespace Zidir.Scenes;

/// <summary>
/// The picker's boat section and the ride it starts: the hero seated on the rubber boat over a
/// stretch of water laid along the map (the boat is then the battle's player unit, steered by the
/// stick), and back on the ground (the boat and the water gone, the hero the player unit again).
/// Kept on the picker's object while the battle lasts.
/// </summary>
public sealed class BattleTestPickerBoat : Component
{
    public const string Title = "BOAT", RideName = "RIDE BOAT", GroundName = "ON FOOT";

    /// <summary>The water's surface: level with the ground, which it covers from one wall to the other.</summary>
    public const float SurfaceY = BattleTestScene.GroundY;

    /// <summary>The boat being ridden, or null on foot.</summary>
    public RubberBoat? boat;

    /// <summary>The water under the boat while it is ridden.</summary>
    public GameObject? water;

    public bool isRiding => boat is { IsAlive: true };

    /// <summary>The boat section of <paramref name="picker"/>: ride, and back on foot.</summary>
    public static PickerSection Section(BattleTestPicker picker)
    {
        BattleTestPickerBoat rides = picker.gameObject.GetComponent<BattleTestPickerBoat>() ?? picker.gameObject.AddComponent<BattleTestPickerBoat>();
        return new PickerSection(Title,
        [
            new PickerEntry(RideName, SpriteAtlas.Get(ArtNames.RubberBoat), () => rides.isRiding, () => rides.RideHero(picker)),
            new PickerEntry(GroundName, null, () => !rides.isRiding, () => { if (!picker.isRearming) rides.Land(); }),
        ]);
    }

    void RideHero(BattleTestPicker picker)
    {
        if (picker.isRearming || isRiding || ZidirUnit.instance is not { IsAlive: true } hero || hero.isDead) return;
        Ride(hero);
    }

    /// <summary>Lays the water and seats <paramref name="hero"/> on a new boat where he stands; the boat waits for the stick.</summary>
    public void Ride(ZidirUnit hero)
    {
        if (!GameController.Exists || isRiding) return;
        water = RubberBoatTemplates.LayWater(BattleTestScene.MapLeft, BattleTestScene.MapRight, SurfaceY);
        Vector3 at = hero.transform.position;
        float x = Math.Clamp(at.X, WaterStart, WaterEnd);
        boat = RubberBoatTemplates.Ride(GameController.Instance, hero, new Vector2(x, SurfaceY), autoMove: false);
        // The water's ends, a boat's length inside the walls: the stick stops the boat there.
        var stop = new GameObject("Boat Stop Point");
        stop.transform.SetParent(water.transform, false);
        stop.transform.position = new Vector3(WaterEnd, SurfaceY, 0f);
        boat.playerStopPoint = stop.transform;
        boat.waterStartX = WaterStart;
    }

    /// <summary>How far inside the walls the boat stops.</summary>
    public const float EndInset = 2f;

    public const float WaterStart = BattleTestScene.MapLeft + EndInset, WaterEnd = BattleTestScene.MapRight - EndInset;

    /// <summary>The hero gets out where the boat is and is the player unit again; the boat and the water go.</summary>
    public void Land()
    {
        if (boat is not { IsAlive: true } ridden) return;
        ZidirUnit? hero = ridden.player;
        ridden.GetOut();
        if (GameController.Exists)
        {
            GameController root = GameController.Instance;
            root.RemoveUnit(ridden.gameObject);
            if (hero != null)
            {
                root.Player = hero;
                BattleCameraSeam.Current.SetTarget(hero.transform);
            }
        }
        Destroy(ridden.gameObject);
        if (water != null) Destroy(water);
        boat = null;
        water = null;
    }
}
