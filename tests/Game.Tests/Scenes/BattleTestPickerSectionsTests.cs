/*
 * Runs the test battle scene headless, frame by frame, and checks what the picker's skill, boat
 * and enemy pages do to the records, the units and the camera. The constructor loads the scene and
 * lets a second pass; a test then acts by key, by pointer or by calling a section's code directly,
 * and runs more frames where the effect needs them. The static properties look things up anew at
 * each use, because a pick can replace the hero, so a test that needs the earlier one keeps him in
 * a local. The enemy tests add a probe kind that notes how it was activated.
 */
using System.Globalization;
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Hero;
using Zidir.Combat.Units;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Physics;
using Zidir.Engine.UI;
using Zidir.Enemies;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Records;
using Zidir.Foundation.Stats;
using Zidir.Foundation.Tables;
using Zidir.Game.Tests.Foundation;
using Zidir.Scenes;
using GameData = Zidir.Foundation.GameData;
using ZidirUnit = Zidir.Combat.Hero.Zidir;
using Zidir.Combat.Camera;

namespace Zidir.Game.Tests.Scenes;

/// <summary>
/// The test battle's skill, boat and enemy sections, headless: a skill pick lands in the records
/// as a player who learned it would have them and the new hero's tree reads it, U fires the
/// learned active skill, the boat carries the hero over water and lets him off, and an enemy pick
/// makes the kind from its template through <c>Active</c> at the level and on the map chosen.
/// </summary>
public sealed class BattleTestPickerSectionsTests : IDisposable
{
    /// <summary>
    /// The step handed to the rig for each frame: 0.3 seconds of battle is 18 of these.
    /// </summary>
    const float Dt = 1f / 60f;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets a rig and a
    /// loaded scene of its own.
    /// </summary>
    readonly FrontDoorRig rig = new();

    /// <summary>
    /// The second of frames lets the scene's objects start; Picker and Hero throw if theirs is not
    /// there yet.
    /// </summary>
    public BattleTestPickerSectionsTests()
    {
        rig.Load(BattleTestScene.Name);
        rig.Seconds(1f, Dt);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The search covers active objects only, and Open reads isOpen from the result, so the
    /// picker's own object has to stay active while the menu is closed.
    /// </summary>
    static BattleTestPicker Picker => GameObject.FindActive<BattleTestPicker>() ?? throw new InvalidOperationException("no picker in the scene");

    /// <summary>
    /// Read through the static instance, so after a pick this is the new hero; take a local before
    /// the pick to compare the two.
    /// </summary>
    static ZidirUnit Hero => ZidirUnit.instance ?? throw new InvalidOperationException("no hero in the scene");

    static UserProfile Profile => ProfileManager.UserProfile;

    static GameController Root => GameController.Instance;

    static _StaticZidirSkillData Skills => GameData.staticZidirSkillData!;

    static int HeroId => Profile.zidirId;

    /// <summary>
    /// Searches the cells of the whole picker, not just the page shown, and Single throws on a
    /// missing or doubled name, so a name looked up here must be unique across the pages.
    /// </summary>
    static Button Cell(string name) => Picker.Cells.Single(c => c.name == name);

    /// <summary>
    /// The mark is a child object switched on and off; activeSelf reads its own switch, so the
    /// answer does not depend on the page being shown.
    /// </summary>
    static bool Marked(Button cell) => cell.transform.Find("Picked")!.gameObject.activeSelf;

    /// <summary>
    /// G toggles the menu, so it is pressed only when the menu is closed; a press with it open
    /// would shut it before the tab could be clicked.
    /// </summary>
    void Open(string page)
    {
        if (!Picker.isOpen) Press(Key.G);
        Click(Picker.Tabs.Single(t => t.name == page));
    }

    void Press(Key key) => rig.Press(key, Dt);

    /// <summary>
    /// Press and release fall in separate frames, so the UI sees the pointer go down and then come
    /// up. The pointer goes to the centre of the target on screen, so the target's page must be the
    /// one showing.
    /// </summary>
    void Click(Component target)
    {
        rig.App.Keys.PressPointer(target.GetComponent<RectTransform>()!.screenRect.center);
        rig.Frame(Dt);
        rig.App.Keys.ReleasePointer();
        rig.Frame(Dt);
    }

    /// <summary>
    /// Parses the JSON held in the profile value instead of asking the live record, so a pick that
    /// changed memory without saving would be caught.
    /// </summary>
    static int SavedSkillLevel(int skillId) =>
        Json.Deserialize<_PlayerZidirSkillData>(Profile.playerZidirSkillData.data!)![HeroId].GetSkillLevel(skillId);

    static int SavedHeroLevel() => Json.Deserialize<_PlayerZidirData>(Profile.playerZidirData.data!)![HeroId].level;

    // ---- skills ----

    [Fact]
    public void The_skill_section_lists_every_skill_of_the_table_in_its_order_then_the_reset()
    {
        Open(BattleTestScene.SkillsPage);
        List<string> names = [.. Picker.PageCells(Picker.page).Select(c => c.name)];
        // The page also holds the boat's cells, so only the first names are compared: 18 skills
        // and the reset make 19. The count below pins the table's size, which this comparison
        // would follow whatever it was.
        Assert.Equal([.. Skills.Select(r => r.skillName), BattleTestPickerSkills.ResetName], names.Take(Skills.Count + 1));
        Assert.Equal(18, Skills.Count);
    }

    [Fact]
    public void A_clicked_skill_is_learned_with_the_skills_it_needs_given_its_points_saved_and_read_by_the_new_hero()
    {
        // Air Strike needs Giant Slayer, which needs Heavy Gunner, which needs Marksman.
        StaticZidirSkillData airStrike = Skills.Single(r => r.skillName == "Air Strike");
        List<int> chain = [airStrike.id];
        // Walks from Air Strike to the skill it requires, and on, until a row that requires none.
        // The chain comes out as four ids with the picked skill first, so chain[1] is Giant
        // Slayer.
        for (StaticZidirSkillData r = airStrike; r.isRequirePreviousSkill; r = Skills.GetData(r.requireSkillId)!) chain.Add(r.requireSkillId);
        Assert.Equal(4, chain.Count);
        ZidirUnit before = Hero;

        Open(BattleTestScene.SkillsPage);
        Click(Cell(airStrike.skillName));
        // The picker replaces the hero over the following frames, not within the click, so the
        // checks wait.
        rig.Seconds(0.3f, Dt);

        foreach (StaticZidirSkillData row in Skills)
        {
            // The four skills of the chain must stand at level 1 and the other fourteen at 0, in
            // the live record and in the saved one. The name is put in both tuples so that a
            // failure tells which skill it was.
            int expected = chain.Contains(row.id) ? 1 : 0;
            Assert.Equal((row.skillName, expected), (row.skillName, BattleTestPickerSkills.LevelOf(HeroId, row.id)));
            Assert.Equal((row.skillName, expected), (row.skillName, SavedSkillLevel(row.id)));
        }
        // One point per hero level above 1: four trained skills need level 5.
        Assert.Equal(5, GameData.playerZidirs!.GetZidirLevel(HeroId));
        Assert.Equal(5, SavedHeroLevel());
        // Level 5 gives 5 - 1 = 4 points and the chain took four, so none may be left over.
        Assert.Equal(0, GameData.playerZidirSkills!.GetUnusedSkillPoints(HeroId));

        ZidirUnit after = Hero;
        Assert.NotSame(before, after);
        // The old hero must be gone, not just out of use, and the controller must point to the new
        // one.
        Assert.False(before.IsAlive);
        Assert.Same(after, Root.Player);
        SkillTreeZidir_0 tree = Assert.IsType<SkillTreeZidir_0>(after.skillTree);
        // The tree's active skill must be the very bomb object, not a copy with equal numbers,
        // since its level and value are read through it below.
        Assert.Same(tree.activeBomb, tree.activeSkill);
        Assert.Equal(1, tree.activeBomb!.level);
        // The values are indexed by level minus one: level 1 reads values[0], and level 2 further
        // down reads values[1].
        Assert.Equal(airStrike.values[0], tree.activeBomb.value);
        Assert.True(Marked(Cell(airStrike.skillName)));
        Assert.Contains($"{airStrike.skillName} 1", rig.DrawnTexts());

        // Again: the next level, nothing else changes, and the hero's level stays.
        Click(Cell(airStrike.skillName));
        rig.Seconds(0.3f, Dt);
        // The second pick raises Air Strike alone to 2; Giant Slayer, already learned, stays at 1.
        Assert.Equal(2, SavedSkillLevel(airStrike.id));
        Assert.Equal(airStrike.values[1], ((SkillTreeZidir_0)Hero.skillTree!).activeBomb!.value);
        Assert.Equal(1, SavedSkillLevel(chain[1]));
        Assert.Equal(5, SavedHeroLevel());
    }

    [Fact]
    public void A_skill_rises_to_its_top_level_and_no_further_and_a_hero_of_a_higher_level_keeps_it()
    {
        // Set straight into the live record before the picks. If learning wrote the level it needs
        // over a higher one, the last check would no longer find 9.
        GameData.playerZidirs![HeroId].level = 9;
        StaticZidirSkillData toughness = Skills.Single(r => r.skillName == "Toughness");
        // Two calls more than the top level, so the last two must change nothing. Learn is called
        // without the picker, as only the records matter here.
        for (int i = 0; i < toughness.maxLevel + 2; i++) BattleTestPickerSkills.Learn(toughness.id);
        Assert.Equal(toughness.maxLevel, SavedSkillLevel(toughness.id));
        Assert.Equal(9, GameData.playerZidirs.GetZidirLevel(HeroId));
    }

    [Fact]
    public void The_skill_key_fires_the_learned_active_skill_and_the_reset_forgets_every_skill()
    {
        int shields = 0;
        // The listener sits on an object of its own, so it goes on counting after the hero is
        // replaced.
        new GameObject("Listener").AddComponent<Probe>().RegisterListener(EventID.ActiveReflectShield, (_, _) => shields++);
        // With no active skill learned the key must raise no event; this makes the count of 1
        // below the work of the pick.
        Press(Key.U);
        Assert.Equal(0, shields);

        StaticZidirSkillData shield = Skills.Single(r => r.skillName == "Reflect Shield");
        BattleTestPickerSkills.Pick(Picker, shield.id);
        // The key has to reach the new hero, whose tree has the shield, so he is given time to
        // appear first.
        rig.Seconds(0.3f, Dt);
        Press(Key.U);
        Assert.Equal(1, shields);

        Open(BattleTestScene.SkillsPage);
        Click(Cell(BattleTestPickerSkills.ResetName));
        rig.Seconds(0.3f, Dt);
        Assert.All(Skills, r => Assert.Equal(0, SavedSkillLevel(r.id)));
        // The hero still has a skill tree after the reset; only its active skill is empty.
        Assert.Null(Hero.skillTree!.activeSkill);
        Assert.True(Marked(Cell(BattleTestPickerSkills.ResetName)));
    }

    // ---- the boat ----

    [Fact]
    public void The_boat_carries_the_hero_over_water_as_the_player_unit_and_on_foot_lets_him_off_on_the_ground()
    {
        // Kept for the whole test: riding and landing must leave this same hero in place, unlike a
        // skill or gun pick.
        ZidirUnit hero = Hero;
        Open(BattleTestScene.SkillsPage);
        Click(Cell(BattleTestPickerBoat.RideName));
        rig.Seconds(0.5f, Dt);

        RubberBoat boat = Assert.Single(GameObject.FindAllActive<RubberBoat>());
        // While he rides, the boat takes the hero's place as the controller's player and the
        // camera's target, and he is reached through boat.player.
        Assert.Same(boat, Root.Player);
        Assert.Same(boat, Root.GetUnit(boat.gameObject));
        Assert.Same(hero, boat.player);
        Assert.True(hero.isOnVehicle);
        Assert.Same(boat.transform, CameraFollow.Instance.target);
        // The last argument is the number of decimals compared, which leaves room for small float
        // differences.
        Assert.Equal(BattleTestPickerBoat.SurfaceY, boat.transform.position.Y, 3);
        // Held in a local because the landing below must destroy it, and that is asked of this
        // object afterwards.
        GameObject water = Picker.GetComponent<BattleTestPickerBoat>()!.water!;
        Assert.Equal(Layers.Default.NameToLayer(RubberBoatTemplates.WaterLayerName), water.layer);
        Assert.True(Marked(Cell(BattleTestPickerBoat.RideName)));

        // The stick drives it.
        float x = boat.transform.position.X;
        rig.App.Keys.Press(Key.D);
        rig.Seconds(1f, Dt);
        rig.App.Keys.Release(Key.D);
        // Half a unit within the second is asked for, so that a slight drift does not pass as
        // steering.
        Assert.True(boat.transform.position.X > x + 0.5f, $"the boat went from {x} to {boat.transform.position.X}");

        Click(Cell(BattleTestPickerBoat.GroundName));
        // Long enough for him to come down from the boat and settle, as isGrounded is checked
        // below.
        rig.Seconds(1.5f, Dt);
        Assert.False(boat.IsAlive);
        Assert.False(water.IsAlive);
        Assert.Same(hero, Root.Player);
        // The boat's object still serves as a key after its end; the lookup must find nothing, so
        // its registration has to go with it.
        Assert.Null(Root.GetUnit(boat.gameObject));
        Assert.False(hero.isOnVehicle);
        Assert.True(hero.isGrounded);
        Assert.Same(hero.transform, CameraFollow.Instance.target);
        Assert.True(Marked(Cell(BattleTestPickerBoat.GroundName)));
    }

    [Fact]
    public void At_the_start_the_map_in_force_is_marked_and_a_map_picked_moves_the_mark()
    {
        Open(BattleTestScene.EnemiesPage);
        // The page mixes maps with levels and kinds, so the name's prefix picks out the maps.
        // Comparing the whole list also proves that no second map is marked.
        Assert.Equal(["MAP 1"], Picker.PageCells(Picker.page).Where(c => c.name.StartsWith("MAP ", StringComparison.Ordinal) && Marked(c)).Select(c => c.name));
        Click(Cell("MAP 3"));
        Assert.Equal(["MAP 3"], Picker.PageCells(Picker.page).Where(c => c.name.StartsWith("MAP ", StringComparison.Ordinal) && Marked(c)).Select(c => c.name));
    }

    [Fact]
    public void Against_the_left_wall_the_hero_stands_inside_the_view()
    {
        rig.App.Keys.Press(Key.A);
        // The key stays down for the 4 seconds that take him to the wall; the second after its
        // release lets him and the camera come to rest.
        rig.Seconds(4f, Dt);
        rig.App.Keys.Release(Key.A);
        rig.Seconds(1f, Dt);
        float x = Hero.transform.position.X;
        // Within one unit of the map's left end, which shows that he did reach the wall and did
        // not stop on the way.
        Assert.InRange(x, BattleTestScene.MapLeft, BattleTestScene.MapLeft + 1f);
        IBattleCamera view = BattleCameraSeam.Current;
        // Asks for 0.8 units of view on both sides of him: with edges at -10 and 10 he would have
        // to stand between -9.2 and 9.2.
        Assert.True(view.LeftEdgeX + 0.8f < x && x + 0.8f < view.RightEdgeX, $"the hero at {x} by the view's edge {view.LeftEdgeX}..{view.RightEdgeX}");
    }

    [Theory]
    [InlineData(Key.D)]
    [InlineData(Key.A)]
    public void The_steered_boat_stops_at_the_waters_end_in_view_and_on_foot_the_hero_lands_in_view(Key way)
    {
        ZidirUnit hero = Hero;
        Open(BattleTestScene.SkillsPage);
        Click(Cell(BattleTestPickerBoat.RideName));
        rig.Seconds(0.5f, Dt);
        RubberBoat boat = Assert.Single(GameObject.FindAllActive<RubberBoat>());

        rig.App.Keys.Press(way);
        // Held far longer than the way to the water's end should take, so the boat is at its stop
        // when the position is read.
        rig.Seconds(20f, Dt);
        rig.App.Keys.Release(way);
        rig.Seconds(0.5f, Dt);
        float x = boat.transform.position.X;
        Assert.InRange(x, BattleTestScene.MapLeft, BattleTestScene.MapRight);
        // Only the run to the right is held to the boat's stop point, to two decimals; the run to
        // the left is checked against the map's range alone.
        if (way == Key.D) Assert.Equal(boat.playerStopPoint!.position.X, x, 2);
        IBattleCamera view = BattleCameraSeam.Current;
        Assert.True(view.LeftEdgeX < x - 1f && x + 1f < view.RightEdgeX, $"the boat at {x} is out of the view {view.LeftEdgeX}..{view.RightEdgeX}");
        // Reaching the end must not put him ashore: the ride stays the marked choice until he
        // picks the ground.
        Assert.True(Marked(Cell(BattleTestPickerBoat.RideName)));

        Click(Cell(BattleTestPickerBoat.GroundName));
        rig.Seconds(1.5f, Dt);
        float heroX = hero.transform.position.X;
        Assert.True(hero.isGrounded);
        // The edges are read again here, after the landing, since the view may have moved since
        // the check on the boat.
        Assert.True(view.LeftEdgeX + 0.5f < heroX && heroX + 0.5f < view.RightEdgeX, $"on foot at {heroX}, out of the view {view.LeftEdgeX}..{view.RightEdgeX}");
    }

    [Fact]
    public void A_pick_that_re_makes_the_hero_on_the_boat_seats_the_new_one()
    {
        // Seats him directly, without the menu, so that the gun pick below meets a hero who is
        // already aboard.
        Picker.GetComponent<BattleTestPickerBoat>()!.Ride(Hero);
        rig.Frame(Dt);
        BattleTestPickerGuns.Pick(Picker, StaticValue.GUN_ID_M4);
        rig.Seconds(0.3f, Dt);
        RubberBoat boat = Assert.Single(GameObject.FindAllActive<RubberBoat>());
        Assert.Same(Hero, boat.player);
        // On foot the new hero would become the controller's player; aboard, the boat must keep
        // that place and only its passenger changes.
        Assert.Same(boat, Root.Player);
        Assert.Equal(StaticValue.GUN_ID_M4, Hero.normalGun!.id);
        Assert.Single(GameObject.FindAllActive<ZidirUnit>());
    }

    // ---- enemies ----

    /// <summary>A kind of this test's own, with a template of its own that notes each activation.</summary>
    sealed class SpawnProbe : BaseEnemy
    {
        /// <summary>
        /// A list, not just the last call, so that Assert.Single can prove there was exactly one
        /// activation.
        /// </summary>
        public readonly List<(int id, int level, Vector2 position)> activations = [];

        /// <summary>
        /// Borrows the practice target's stats for the level, so the probe needs no stat asset of
        /// its own.
        /// </summary>
        public override void LoadStatAsset() =>
            baseStats = Resources.Load<SO_BaseUnitStats>(string.Format(CultureInfo.InvariantCulture, PracticeTarget.StatPath, level));

        /// <summary>
        /// Notes the arguments before the base runs, so they stand as the spawner passed them, and
        /// then activates as a usual enemy does.
        /// </summary>
        public override void Active(int id, int level, Vector2 position)
        {
            activations.Add((id, level, position));
            base.Active(id, level, position);
        }
    }

    /// <summary>
    /// Copies the rifle kind and changes only its id and key. The template is registered once per
    /// path, so a repeated call with the same key keeps the first. The kind is not added to
    /// EnemyKinds.All and has no cell, so tests hand it to Spawn themselves.
    /// </summary>
    static EnemyKind ProbeKind(int id, string key)
    {
        EnemyKind kind = EnemyKinds.Get(EnemyKinds.Rifle) with { Id = id, Key = key };
        if (!Templates.Exists(kind.TemplatePath))
            Templates.Register(kind.TemplatePath, () =>
            {
                var go = new GameObject(key) { tag = StaticValue.TAG_ENEMY, layer = StaticValue.LAYER_BODY_ENEMY };
                go.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 1.2f);
                go.AddComponent<SpawnProbe>();
                return go;
            });
        return kind;
    }

    [Fact]
    public void The_enemy_page_offers_every_kind_by_name_greyed_exactly_when_its_template_is_missing()
    {
        Open(BattleTestScene.EnemiesPage);
        // The kinds are the last cells of the page, after the maps and the level chooser.
        List<Button> kinds = [.. Picker.PageCells(Picker.page).TakeLast(EnemyKinds.All.Length)];
        Assert.Equal(15, kinds.Count);
        Assert.Equal(EnemyKinds.All.Select(k => k.Name.ToUpperInvariant()), kinds.Select(c => c.name));
        // Pairs each kind with its cell by position, which the name check above has just
        // confirmed. A cell can be clicked exactly when its template is registered.
        Assert.All(EnemyKinds.All.Zip(kinds), p => Assert.Equal((p.First.Key, Templates.Exists(p.First.TemplatePath)), (p.First.Key, p.Second.interactable)));
    }

    [Fact]
    public void A_spawn_comes_from_the_kind_s_template_ahead_of_the_hero_through_Active_at_the_level_chosen_and_is_registered()
    {
        BattleTestPickerEnemies spawner = Picker.GetComponent<BattleTestPickerEnemies>()!;
        Open(BattleTestScene.EnemiesPage);
        // From level 1 six steps up give 7 and one down gives 6, so both buttons have to work to
        // reach the number.
        for (int i = 0; i < 6; i++) Click(Cell(BattleTestPickerEnemies.LevelUp));
        Click(Cell(BattleTestPickerEnemies.LevelDown));
        Assert.Equal(6, spawner.level);
        Assert.Contains($"{BattleTestPickerEnemies.ChooserTitle} 6", rig.DrawnTexts());

        EnemyKind kind = ProbeKind(990, "battle_test_probe");
        const float heroX = 10f;
        // He is placed by hand so that the expected x is known, and no frame runs before the spawn
        // that could move him.
        Hero.transform.position = new Vector3(heroX, BattleTestScene.GroundY + 0.1f, 0f);
        var enemy = Assert.IsType<SpawnProbe>(spawner.Spawn(kind));
        (int id, int level, Vector2 at) = Assert.Single(enemy.activations);
        Assert.Equal((990, 6), (id, level));
        Assert.Equal(heroX + BattleTestPickerEnemies.AheadDistance, at.X, 3);
        // The height counts from the ground, not from the hero, who stands 0.1 above it here.
        Assert.Equal(BattleTestScene.GroundY + BattleTestPickerEnemies.DropHeight, at.Y, 3);
        Assert.Same(enemy, Root.GetUnit(enemy.gameObject));
        Assert.Equal((990, 6), (enemy.id, enemy.level));

        // Facing left, the next one comes on his left.
        Hero.SetLookDir(false);
        var behind = (SpawnProbe)spawner.Spawn(kind)!;
        Assert.Equal(heroX - BattleTestPickerEnemies.AheadDistance, behind.activations[0].position.X, 3);
    }

    /// <summary>
    /// Every kind whose template is registered, picked from its cell at level 9 on map 2: one
    /// enemy of its id and level, registered, and a few seconds of battle with it raise nothing.
    /// (Only kinds whose templates have landed are picked; the one above checks the greying.)
    /// </summary>
    [Fact]
    public void Each_kind_with_a_template_picked_from_its_cell_enters_the_battle_at_the_level_chosen()
    {
        BattleTestPickerEnemies spawner = Picker.GetComponent<BattleTestPickerEnemies>()!;
        Open(BattleTestScene.EnemiesPage);
        Click(Cell("MAP 2"));
        // Eight clicks, for i from 1 to 8, take the level from 1 to 9.
        for (int i = 1; i < 9; i++) Click(Cell(BattleTestPickerEnemies.LevelUp));
        foreach (EnemyKind kind in EnemyKinds.All.Where(k => Templates.Exists(k.TemplatePath)))
        {
            int before = spawner.spawned.Count;
            Click(Cell(kind.Name.ToUpperInvariant()));
            // Skips the enemies that were there before the click, so exactly one new one must have
            // been added at the end.
            BaseEnemy enemy = Assert.Single(spawner.spawned.Skip(before));
            Assert.Equal((kind.Key, kind.Id, 9), (kind.Key, enemy.id, enemy.level));
            Assert.Same(enemy, Root.GetUnit(enemy.gameObject));
            rig.Seconds(2f, Dt);
            // The host counts exceptions, so the number has to be asked for. Asking after each
            // kind stops the loop at the one that raised the first.
            Assert.Equal(0, rig.Host.ExceptionCount);
        }
    }

    [Fact]
    public void The_level_stays_within_one_and_twenty()
    {
        BattleTestPickerEnemies spawner = Picker.GetComponent<BattleTestPickerEnemies>()!;
        spawner.StepLevel(-1);
        Assert.Equal(1, spawner.level);
        // Thirty steps from 1 would lead to 31, well past the limit, so the level must stop at the
        // maximum.
        for (int i = 0; i < 30; i++) spawner.StepLevel(+1);
        Assert.Equal(StaticValue.MAX_LEVEL_ENEMY, spawner.level);
    }

    [Fact]
    public void A_flying_kind_comes_in_at_the_camera_s_air_spawn_point_on_the_hero_s_side()
    {
        BattleTestPickerEnemies spawner = Picker.GetComponent<BattleTestPickerEnemies>()!;
        // The other settings are the rifle's and the key is its own, so the helicopter's id is
        // what makes the spawner treat this probe as a flyer.
        EnemyKind flyer = ProbeKind(EnemyKinds.Helicopter, "battle_test_flying_probe");
        // The right-hand point, because he faces right at the start. No frame runs before the
        // spawn, so the camera cannot move and the positions can be compared exactly.
        Vector3 air = CameraFollow.Instance.pointAirSpawnRight.position;
        var enemy = (SpawnProbe)spawner.Spawn(flyer)!;
        Assert.Equal(new Vector2(air.X, air.Y), enemy.activations[0].position);
        Assert.True(air.Y > BattleTestScene.GroundY + 2f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_map_pick_sets_the_stand_in_map_s_stage_id_whose_number_the_kinds_read(int map)
    {
        Open(BattleTestScene.EnemiesPage);
        Click(Cell($"MAP {map}"));
        // Map 2, for example, gives the stage id "2.1", from which MapNumber must read 2 again.
        Assert.Equal($"{map}.1", Root.CampaignMap!.stageNameId);
        Assert.Equal(map, BaseEnemy.MapNumber(Root.CampaignMap.stageNameId));
        Assert.Equal([Cell($"MAP {map}")], Picker.PageCells(Picker.page).Where(c => c.name.StartsWith("MAP ", StringComparison.Ordinal)).Where(Marked));
    }
}
