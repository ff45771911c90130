/*
 * Checks which paths GameResourcesUtils asks for and what its caches keep. A loader serves sprites
 * from a dictionary and notes each requested path, so a test can tell a cached answer from a new
 * load. Two caches lie in between: the store's own, emptied by registering the loader again, and
 * the static ones of GameResourcesUtils, cleared before and after each test. As these and the
 * shared store belong to the whole process, the class runs in the collection that is kept apart.
 */
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Utilities;

namespace Zidir.Game.Tests.Foundation.Utilities;

[Collection(GameStateCollection.Name)]
public sealed class GameResourcesUtilsTests : IDisposable
{
    readonly TempFolder data = new();
    readonly ResourceStore previous = Resources.Default;
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    readonly List<string> asked = [];
    readonly LogCapture log = new();

    public GameResourcesUtilsTests()
    {
        Resources.Default = new ResourceStore(data.Path);
        ServeSprites();
        GameResourcesUtils.ClearCaches();
    }

    public void Dispose()
    {
        log.Dispose();
        GameResourcesUtils.ClearCaches();
        Resources.Default = previous;
        data.Dispose();
    }

    // (Re)registering the loader also drops what the store cached for sprites.
    void ServeSprites() => Resources.RegisterLoader(path =>
    {
        // Noted before the lookup, so requests for missing sprites count too.
        asked.Add(path);
        return sprites.GetValueOrDefault(path);
    });

    /// <summary>
    /// Names the sprite after its path, so a test can read from the name where it was loaded, and
    /// returns the stored instance for identity checks. A path that was already missed also needs
    /// ServeSprites before it can be found.
    /// </summary>
    Sprite Add(string path) => sprites[path] = new Sprite(path, 4, 4);

    [Fact]
    public void A_found_sprite_is_loaded_once_and_a_missing_one_is_looked_for_again()
    {
        Add("Sprites/Gun/3");
        var awp = GameResourcesUtils.GetGunImage(3);
        Assert.Equal("Sprites/Gun/3", awp!.name);
        // With the store's cache emptied, a second load would reach the loader and be noted.
        // Skip(1) below leaves nothing as long as the path was asked for once at most.
        ServeSprites();
        Assert.Same(awp, GameResourcesUtils.GetGunImage(3));
        Assert.Empty(asked.Where(p => p == "Sprites/Gun/3").Skip(1));

        Assert.Null(GameResourcesUtils.GetGunImage(107));
        // A miss is not remembered for guns: once the sprite exists, the next call finds it.
        var late = Add("Sprites/Gun/107");
        ServeSprites();
        Assert.Same(late, GameResourcesUtils.GetGunImage(107));
    }

    [Fact]
    public void Each_sprite_kind_reads_from_its_folder()
    {
        var expected = new (Func<Sprite?> get, string path)[]
        {
            (() => GameResourcesUtils.GetGrenadeImage(501), "Sprites/Grenade/501"),
            (() => GameResourcesUtils.GetMeleeWeaponImage(602), "Sprites/Melee Weapon/602"),
            (() => GameResourcesUtils.GetRankImage(12), "Sprites/Rank Icon/12"),
            (() => GameResourcesUtils.GetTournamentRankImage(0), "Sprites/Tournament Rank Icon/0"),
            (() => GameResourcesUtils.GetSkillLockImage(7), "Sprites/Skill Lock/7"),
            (() => GameResourcesUtils.GetSkillUnlockImage(7), "Sprites/Skill Unlock/7"),
        };
        // All sprites are added before any is fetched, so a mix-up such as lock and unlock, which
        // share id 7, returns the wrong name and not just null.
        foreach (var (_, path) in expected) Add(path);
        foreach (var (get, path) in expected) Assert.Equal(path, get()!.name);
    }

    [Fact]
    public void An_enemy_icon_tries_the_map_version_first_and_caches_under_it()
    {
        var general = Add("Sprites/Enemy Icon/3");
        Assert.Same(general, GameResourcesUtils.GetEnemyImage(3, MapType.Map_2_Lab));
        // The map version is the id, a dash and the map number, 3-2; the general icon is asked for
        // only after that fails.
        Assert.Equal(["Sprites/Enemy Icon/3-2", "Sprites/Enemy Icon/3"], asked);

        var lab = Add("Sprites/Enemy Icon/5-2");
        Assert.Same(lab, GameResourcesUtils.GetEnemyImage(5, MapType.Map_2_Lab));
        asked.Clear();
        // The fallback was stored for this enemy and map, so the repeated call asks for nothing,
        // not even the missing 3-2.
        Assert.Same(general, GameResourcesUtils.GetEnemyImage(3, MapType.Map_2_Lab));
        Assert.Empty(asked);
    }

    [Fact]
    public void Reward_pictures_are_cached_per_type_even_when_absent_and_stamina_has_none()
    {
        Assert.Null(GameResourcesUtils.GetRewardImage(RewardType.Stamina));
        Assert.Empty(asked);

        Assert.Null(GameResourcesUtils.GetRewardImage(RewardType.GunScarH));
        Add("Sprites/Reward Icon/reward_gun_scar_H");
        ServeSprites();
        // Unlike a gun's, a missing reward picture is remembered: the answer stays null though the
        // sprite now exists, and the path was asked for only once.
        Assert.Null(GameResourcesUtils.GetRewardImage(RewardType.GunScarH));
        Assert.Equal(["Sprites/Reward Icon/reward_gun_scar_H"], asked);

        var coin = Add("Sprites/Reward Icon/reward_coin");
        Assert.Same(coin, GameResourcesUtils.GetRewardImage(RewardType.Coin));
    }

    [Fact]
    public void Every_reward_type_but_stamina_has_a_picture_path()
    {
        foreach (var type in Enum.GetValues<RewardType>()) GameResourcesUtils.GetRewardImage(type);
        // One request per type, less one for stamina. The count holds because the constructor
        // cleared the caches; the last check shows that no two types share a path.
        Assert.Equal(Enum.GetValues<RewardType>().Length - 1, asked.Count);
        Assert.All(asked, p => Assert.StartsWith("Sprites/Reward Icon/reward_", p, StringComparison.Ordinal));
        Assert.Equal(asked.Count, asked.Distinct().Count());
    }

    [Fact]
    public void Templates_are_found_by_kind_and_id()
    {
        string id = Guid.NewGuid().ToString("N")[..6];
        // A random number is unlikely to meet a template registered elsewhere. The remainder is
        // taken before Math.Abs, which would throw on int.MinValue, and the result lies between
        // 1000 and 100999.
        int number = Math.Abs(id.GetHashCode() % 100000) + 1000;
        Templates.Register("Gun/gun_" + number, () => new GameObject("gun"));
        Assert.Equal("Gun/gun_" + number, GameResourcesUtils.GetGunPrefab(number)!.path);
        Assert.Null(GameResourcesUtils.GetMeleeWeaponPrefab(number));
        // The missing prefab gives null and logs a single error with its full path.
        Assert.Single(log.Lines(LogLevel.Error, "Melee Weapon/melee_weapon_" + number));
    }
}
