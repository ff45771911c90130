using System.Collections.Immutable;
using System.Numerics;
using Zidir.Art;
using Zidir.Combat;
using Zidir.Enemies;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Records;
using Zidir.Combat.Camera;
using Zidir.Combat.Drops;
using Zidir.Menus.Hud;
using StageMap = Zidir.Stages.Map.Map;

namespace Zidir.Scenes;

/// <summary>
/// A test battle (campaign mode over a small level of its own): the hero on flat desert ground with
/// his first guns, a row of practice targets, the battle camera following him, the in-game HUD, and
/// the keys along the bottom. Entered on its own it first brings up what the player would have
/// passed through (<see cref="ShooterStartUp"/>).
/// </summary>
public sealed class BattleTestScene : Scene
{
    public const string Name = "BattleTest";

    /// <summary>The walking surface, in world units.</summary>
    public const float GroundY = -2.7f;

    /// <summary>The map's two ends; the hero starts near the left one and the end point stands at the right.</summary>
    public const float MapLeft = -10f, MapRight = 40f, SpawnX = -6f;

    const float GroundDepth = 2f, WallHeight = 20f, WallWidth = 1f;

    /// <summary>How much earth the view shows below the surface, and where its centre starts above it.</summary>
    const float ViewBelowGround = 1.5f, ViewAboveGround = 2.5f;

    /// <summary>Where the practice targets stand.</summary>
    public static readonly ImmutableArray<float> TargetXs = [-1f, 3f, 7f, 11f, 16f];

    /// <summary>The grenades a player of this battle holds at least.</summary>
    public const int Grenades = 5;

    protected override void Build()
    {
        Screen.orientation = ScreenOrientation.Landscape;
        ArtLibrary.EnsurePainted();
        ShooterStartUp.EnsureUp();
        EquipFirstGuns();
        GameData.mode = GameMode.Campaign;

        Palette look = Palette.Desert;
        // The camera first: the hero made by the battle root is handed to it.
        Camera2D camera = SceneCamera.Create(look.skyHorizon, listener: false);
        camera.orthographicSize = CameraFollow.CampaignSize;
        camera.transform.position = new Vector3(SpawnX, GroundY + ViewAboveGround, camera.transform.position.Z);
        camera.gameObject.AddComponent<CameraFollow>();
        MapBackground.Build(look, GroundY);
        Ground();
        StageMap map = Map();

        var modeGo = new GameObject("CampaignModeController");
        BattleTestMode mode = modeGo.AddComponent<BattleTestMode>();
        mode.enabled = false;
        mode.Map = map;
        for (int i = 0; i < TargetXs.Length; i++) mode.targets.Add(Target(i, TargetXs[i]));

        GameController root = new GameObject("GameController").AddComponent<GameController>();
        root.modeControllerWrapper.campaignModeController = mode;
        root.itemDropController = new GameObject("ItemDropController").AddComponent<ItemDropController>();

        // The in-game HUD with its canvas and panels; it installs itself as the battle's HUD as it wakes.
        UIController.Create();
        BattleTestHint.Build();
        EnemyTemplates.RegisterAll();
        BattleTestPicker.Build(Pages);
    }

    /// <summary>
    /// The level object: the first map's first stage (the desert this battle looks like, its skins
    /// on the enemies: the picker's MAP 1), no zones, the spawn point near the left wall and the end
    /// point near the right one, the camera margins at the walls (they show, so the hero standing
    /// against one is not cut off at the view's edge) and a strip of earth below the surface.
    /// </summary>
    static StageMap Map()
    {
        var mapGo = new GameObject("Map");
        StageMap map = mapGo.AddComponent<StageMap>();
        map.stageNameId = FirstStageId;
        map.playerSpawnPoint = Point(mapGo.transform, "Player Spawn Point", SpawnX, GroundY + 0.1f);
        map.mapEndPoint = Point(mapGo.transform, "Map End Point", MapRight - 2f, GroundY);
        float bottom = GroundY - ViewBelowGround;
        map.marginLeft = Point(mapGo.transform, "Margin Left", MapLeft - WallWidth, bottom);
        map.marginRight = Point(mapGo.transform, "Margin Right", MapRight + WallWidth, bottom);
        map.marginBottom = Point(mapGo.transform, "Margin Bottom", MapLeft, bottom);
        return map;
    }

    /// <summary>The map's stage id at the start.</summary>
    public const string FirstStageId = "1.1";

    public const string GunsPage = "GUNS", SkillsPage = "SKILLS & BOAT", EnemiesPage = "ENEMIES";

    /// <summary>The picker's pages: the guns; the skills and the boat; the enemies.</summary>
    static IEnumerable<PickerPage> Pages(BattleTestPicker picker) =>
    [
        new PickerPage(GunsPage, BattleTestPickerGuns.Sections(picker)),
        new PickerPage(SkillsPage, [BattleTestPickerSkills.Section(picker), BattleTestPickerBoat.Section(picker)]),
        new PickerPage(EnemiesPage, BattleTestPickerEnemies.Sections(picker)),
        new PickerPage(BattleTestPickerBosses.PageTitle, BattleTestPickerBosses.Sections(picker)),
    ];

    /// <summary>
    /// The guns a player has when first meeting them: the Uzi as the normal gun, the Famas as the
    /// special gun with at least its level's ammunition (as the picker equips them), and a few grenades of the equipped kind.
    /// </summary>
    static void EquipFirstGuns()
    {
        UserProfile profile = ProfileManager.UserProfile;
        BattleTestPickerGuns.Equip(StaticValue.GUN_ID_UZI);
        BattleTestPickerGuns.Equip(StaticValue.GUN_ID_FAMAS);
        if (GameData.playerGrenades is _PlayerGrenadeData grenades)
        {
            int held = grenades.GetQuantityHave(profile.grenadeId);
            if (held < Grenades) grenades.Receive(profile.grenadeId, Grenades - held);
        }
    }

    /// <summary>The flat ground from one end of the map to the other, with a wall at each end.</summary>
    static void Ground()
    {
        float width = MapRight - MapLeft, middle = (MapLeft + MapRight) / 2f;
        Block("Ground", StaticValue.LAYER_GROUND, new Vector2(middle, GroundY - GroundDepth / 2f), new Vector2(width, GroundDepth));
        Block("Wall Left", StaticValue.LAYER_OBSTACLE, new Vector2(MapLeft - WallWidth / 2f, GroundY + WallHeight / 2f), new Vector2(WallWidth, WallHeight));
        Block("Wall Right", StaticValue.LAYER_OBSTACLE, new Vector2(MapRight + WallWidth / 2f, GroundY + WallHeight / 2f), new Vector2(WallWidth, WallHeight));
    }

    static void Block(string name, int layer, Vector2 center, Vector2 size)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(center.X, center.Y, 0f);
        go.AddComponent<BoxCollider2D>().size = size;
    }

    static Transform Point(Transform parent, string name, float x, float y)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.position = new Vector3(x, y, 0f);
        return go.transform;
    }

    /// <summary>A rifleman standing at <paramref name="x"/>, facing the hero, on the enemies' body layer.</summary>
    static PracticeTarget Target(int index, float x)
    {
        var go = new GameObject($"Practice Target {index + 1}") { tag = StaticValue.TAG_ENEMY, layer = StaticValue.LAYER_BODY_ENEMY };
        go.transform.position = new Vector3(x, GroundY, 0f);
        BoxCollider2D body = go.AddComponent<BoxCollider2D>();
        body.offset = new Vector2(0f, 0.63f);
        body.size = new Vector2(0.6f, 1.26f);

        var rigGo = new GameObject("Rig");
        rigGo.transform.SetParent(go.transform, false);
        var animator = rigGo.AddComponent<SkeletonAnimator>();
        animator.skeletonDataPath = "anim/soldier";
        animator.Skeleton.FlipX = true;
        animator.Skeleton.SetSkin("desert");
        var renderer = rigGo.AddComponent<RigRenderer>();
        renderer.skeleton = animator;
        renderer.look = RigLooks.Soldier(SoldierLook.Rifleman);

        PracticeTarget target = go.AddComponent<PracticeTarget>();
        target.rig = animator;
        target.isEffectMeleeWeapon = true;
        target.bodyCenterPoint = Point(go.transform, "Body Center", x, GroundY + 0.6f);
        target.showDamagePoint = Point(go.transform, "Damage Text", x, GroundY + 1.4f);
        target.aimPoint = target.bodyCenterPoint;
        return target;
    }
}
