/*
 * Builds the template objects for the Tesla and laser guns, their beams, the Tesla's chain bolt
 * and the laser's muzzle flash. RegisterBeamGuns pairs each path with its builder, and a builder
 * that needs another template looks it up by the same path constant through Templates.Find. The
 * gun builders store what they find in the prefab fields from which GunTesla and GunLaser later
 * make their own beam. Line, Glow and FillBolt hold the set-up that the beam builders share.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;

namespace Zidir.Combat.Weapons;

public static partial class WeaponTemplates
{
    public const string PATH_TESLA = "Projectile/tesla";
    public const string PATH_TESLA_SUB = "Projectile/tesla_sub";
    public const string PATH_LASER = "Projectile/laser_by_gun";
    public const string PATH_MUZZLE_LASER = "Projectile/muzzle_laser";

    /// <summary>Where the beam leaves a beam gun, in the gun's space (its fire point).</summary>
    static readonly Vector3 BeamPoint = new(0.45f, 0.05f, 0f);

    // The Tesla's look: a pale blue gun, white-blue bolts and a blue spark where they end.
    static readonly Color TeslaGunTint = new(0.6f, 0.85f, 1f, 1f);
    /// <summary>
    /// BoltCore and BoltEdge go to Line as start and end colours, so the bolt fades along its
    /// length, from alpha 1 at the gun to 0.85 at the far end, and not across its width.
    /// </summary>
    static readonly Color BoltCore = new(0.9f, 0.97f, 1f, 1f);
    static readonly Color BoltEdge = new(0.45f, 0.7f, 1f, 0.85f);
    static readonly Color TeslaSpark = new(0.6f, 0.85f, 1f, 1f);
    // The laser's look: a red beam with a pale noise thread and an orange burn at its end.
    static readonly Color BeamStart = new(1f, 0.15f, 0.1f, 0.95f);
    static readonly Color BeamEnd = new(1f, 0.3f, 0.15f, 0.85f);
    static readonly Color NoiseColor = new(1f, 0.9f, 0.85f, 1f);
    static readonly Color LaserBurn = new(1f, 0.55f, 0.2f, 1f);

    /// <summary>
    /// Sounds come first because BuildTesla and BuildLaser fetch their clips by name. Templates
    /// follow in order of need: the chain bolt before the Tesla beam that refers to it, then the
    /// beams and the flash before the guns, so every path a builder looks up is already registered.
    /// </summary>
    static partial void RegisterBeamGuns()
    {
        BeamGunSounds.EnsureRegistered();
        Add(PATH_TESLA_SUB, BuildTeslaSub);
        Add(PATH_TESLA, BuildTesla);
        Add(PATH_LASER, BuildLaser);
        Add(PATH_MUZZLE_LASER, BuildLaserMuzzle);
        Add(GunPath(StaticValue.GUN_ID_TESLA), BuildGunTesla);
        Add(GunPath(StaticValue.GUN_ID_LASER), BuildGunLaser);
    }

    static GameObject BuildGunTesla()
    {
        GameObject obj = BuildGun<GunTesla>(StaticValue.GUN_ID_TESLA, "Tesla", GunKind.Laser, GunType.Rifle, PATH_TESLA);
        obj.GetComponent<SpriteRenderer>()!.color = TeslaGunTint;
        GunTesla gun = obj.GetComponent<GunTesla>()!;
        // This gun works through its beam alone, so the bullet and flash prefabs stay empty;
        // GunTesla.MakeBeam reads teslaPrefab and teslaPoint instead.
        gun.bulletPrefab = null;
        gun.muzzlePrefab = null;
        gun.teslaPoint = Child(obj, "Tesla Point", BeamPoint);
        gun.teslaPrefab = Templates.Find(PATH_TESLA);
        return obj;
    }

    static GameObject BuildGunLaser()
    {
        GameObject obj = BuildGun<GunLaser>(StaticValue.GUN_ID_LASER, "Laser", GunKind.Laser, GunType.Rifle, PATH_LASER);
        GunLaser gun = obj.GetComponent<GunLaser>()!;
        gun.bulletPrefab = null;
        // GunLaser.ActiveLaser makes one flash from this on first use, then switches that same
        // flash on and off with the beam.
        gun.muzzlePrefab = Templates.Find(PATH_MUZZLE_LASER);
        gun.laserPoint = Child(obj, "Laser Point", BeamPoint);
        gun.laserPrefab = Templates.Find(PATH_LASER);
        return obj;
    }

    static GameObject BuildTesla()
    {
        var obj = new GameObject("Tesla");
        obj.AddComponent<AudioSource>();
        Tesla tesla = obj.AddComponent<Tesla>();
        FillBolt(tesla, Line(obj, 0.08f, 0.04f, BoltCore, BoltEdge));
        tesla.hitEffect = Glow(obj, ArtNames.Spark, TeslaSpark, 0.6f);
        tesla.teslaSubPrefab = Templates.Find(PATH_TESLA_SUB);
        // The enemy layers belong here because the bolt ends on the enemy it strikes and chains
        // onward from there; the laser's stop mask leaves them out.
        tesla.stopLayerMask = LayerMask.GetMask("Ground", "Obstacle", "Body Enemy", "Vehicle Enemy");
        tesla.soundActive = AudioClips.Get(BeamGunSounds.TeslaCrackle);
        return obj;
    }

    static GameObject BuildTeslaSub()
    {
        var obj = new GameObject("Tesla Sub");
        TeslaSub sub = obj.AddComponent<TeslaSub>();
        // Thinner than the main bolt (0.05 to 0.03 against 0.08 to 0.04) with a smaller spark, so
        // a chain reads as a weaker branch.
        FillBolt(sub, Line(obj, 0.05f, 0.03f, BoltCore, BoltEdge));
        sub.hitEffect = Glow(obj, ArtNames.Spark, TeslaSpark, 0.45f);
        obj.SetActive(false);
        return obj;
    }

    static GameObject BuildLaser()
    {
        var obj = new GameObject("Laser");
        obj.AddComponent<AudioSource>();
        LaserByGun laser = obj.AddComponent<LaserByGun>();
        laser.laserRender = Line(Child(obj, "Beam", Vector3.Zero).gameObject, 0.12f, 0.12f, BeamStart, BeamEnd);
        // The width comes from the component itself, so the LaserByGun must be added before this
        // line is built.
        laser.laserNoise = Line(Child(obj, "Noise", Vector3.Zero).gameObject, laser.noiseWidth, laser.noiseWidth, NoiseColor, NoiseColor);
        laser.laserNoise.sortingOrder = 1;
        laser.hitEffect = Glow(obj, ArtNames.Spark, LaserBurn, 0.5f);
        laser.victimLayerMask = LayerMask.GetMask("Body Enemy", "Vehicle Enemy", "Obstacle");
        // Enemies are victims but not stops, so the beam reaches past them; Obstacle is in both
        // masks, and Ground only stops.
        laser.stopLayerMask = LayerMask.GetMask("Ground", "Obstacle");
        laser.soundLaser = AudioClips.Get(BeamGunSounds.LaserHum);
        return obj;
    }

    static GameObject BuildLaserMuzzle()
    {
        var obj = new GameObject("Muzzle Laser");
        SpriteRenderer sprite = obj.AddComponent<SpriteRenderer>();
        sprite.sprite = SpriteAtlas.Get(ArtNames.LaserBeam);
        sprite.color = LaserBurn;
        sprite.sortingLayerName = SortingLayers.Effect;
        // The flash reuses the beam sprite, scaled to 0.35 by 0.8.
        obj.transform.localScale = new Vector3(0.35f, 0.8f, 1f);
        obj.AddComponent<MuzzleLaserGun>();
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A bolt's line and its two end markers.</summary>
    static void FillBolt(BaseLightning bolt, LineRenderer line)
    {
        bolt.lineRenderer = line;
        bolt.startPoint = Child(bolt.gameObject, "Start Point", Vector3.Zero);
        bolt.endPoint = Child(bolt.gameObject, "End Point", Vector3.Zero);
    }

    static LineRenderer Line(GameObject obj, float startWidth, float endWidth, Color start, Color end)
    {
        LineRenderer line = obj.AddComponent<LineRenderer>();
        line.startWidth = startWidth;
        line.endWidth = endWidth;
        line.startColor = start;
        line.endColor = end;
        line.sortingLayerName = SortingLayers.Effect;
        // With no points the line draws nothing until its beam sets them.
        line.positionCount = 0;
        return line;
    }

    /// <summary>A tinted sprite child that marks where a beam ends.</summary>
    static Transform Glow(GameObject parent, string spriteName, Color tint, float scale)
    {
        Transform glow = Child(parent, "Hit Effect", Vector3.Zero);
        SpriteRenderer sprite = glow.gameObject.AddComponent<SpriteRenderer>();
        sprite.sprite = SpriteAtlas.Get(spriteName);
        sprite.color = tint;
        sprite.sortingLayerName = SortingLayers.Effect;
        // Draws the glow above the laser's noise thread, which has order 1 in the same layer.
        sprite.sortingOrder = 2;
        glow.localScale = new Vector3(scale, scale, 1f);
        return glow;
    }
}
