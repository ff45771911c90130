/*
 * Follows dropped loot from spawn to its return to the pool: coins that split, hop, blink out or
 * fly to the hero, health packs that wait to be touched, and guns that depend on game mode and
 * difficulty. Tests spawn through the rig, step its frames, then check the active drops, the pool
 * counts and the records heard on the event bus. Building a rig resets the static GameData,
 * including the coin magnet, so a test must switch the magnet on after the rig exists and before
 * it spawns the coins that should fly. The hero starts at x = 100, out of reach of drops near 0,
 * until a test moves him.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Drops;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Utilities;
using Zidir.Game.Tests.Foundation;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Combat.Drops;

public sealed class CoinDropTests : IDisposable
{
    readonly DropRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Each row gives the entry's value, the number of pieces drawn and the values expected. The
    /// piece count is the smaller of the draw and the value, and each piece carries value / count
    /// rounded to a whole number, so the sum can differ from the entry: 10 in 3 pieces gives 3 + 3
    /// + 3 = 9. Zero and negative values give no pieces.
    /// </summary>
    public static TheoryData<float, int, float[]> Splits() => new()
    {
        { 10f, 3, [3f, 3f, 3f] },
        { 10f, 4, [2f, 2f, 2f, 2f] }, // 2.5 rounds to the even 2
        { 10f, 2, [5f, 5f] },
        { 11f, 2, [6f, 6f] },         // 5.5 rounds to the even 6: the pieces may carry more than the entry
        { 3f, 4, [1f, 1f, 1f] },      // fewer coins than drawn pieces: one piece per coin
        { 1f, 2, [1f] },
        { 1f, 4, [1f] },
        { 0f, 3, [] },
        { -5f, 2, [] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void A_coin_entry_bursts_into_pieces_of_equal_value(float value, int drawn, float[] pieces)
    {
        // The draw must be set before the spawn, which is when the split takes place.
        rig.DrawPieces(drawn);
        rig.Spawn(ItemDropType.Coin, value, 2f, 1.5f);

        List<ItemDropCoin> coins = DropRig.Active<ItemDropCoin>();
        Assert.Equal(pieces, coins.Select(c => c.data!.value).ToArray());
        Assert.All(coins, c =>
        {
            Assert.Equal(ItemDropType.Coin, c.data!.type);
            Assert.Equal(100f, c.data.dropRate);
            Assert.Equal(new Vector3(2f, 1.5f, 0f), c.transform.position);
        });
        // The pieces agree in type, value and rate, so a full distinct count means that each one
        // holds a record object of its own.
        Assert.Equal(coins.Count, coins.Select(c => c.data).Distinct().Count());
    }

    [Fact]
    public void An_untouched_coin_blinks_from_four_seconds_and_goes_back_to_its_pool_at_seven()
    {
        rig.Spawn(ItemDropType.Coin, 1f);
        ItemDropCoin coin = Assert.Single(DropRig.Active<ItemDropCoin>());

        // The clock is stopped just short of four seconds, where the coin must still be opaque.
        rig.Units.Seconds(3.9f);
        Assert.False(coin.flagFlash);
        Assert.Equal(1f, coin.spr!.color.a);

        // Blinking: the alpha toggles between 1 and 0, each state lasting just over 0.2 s.
        var toggles = new List<float>();
        float t = 3.9f, alpha = 1f;
        // The loop ends at 6.9 s to stay clear of the time-out at 7 s, so the coin must be active
        // in every frame of it.
        while (t < 6.9f)
        {
            rig.Units.Frame();
            t += rig.Units.FrameLength;
            Assert.True(coin.gameObject.activeSelf, $"gone at {t:0.00} s");
            if (coin.spr.color.a != alpha)
            {
                alpha = coin.spr.color.a;
                Assert.True(alpha is 0f or 1f, $"alpha {alpha}");
                toggles.Add(t);
            }
        }
        Assert.True(coin.flagFlash);
        Assert.InRange(toggles[0], 4.0f, 4.3f);
        // The first toggle comes about 0.2 s after blinking starts, near 4.2 s; the remaining 2.7
        // s at just over 0.2 s each bring the total to about 13.
        Assert.InRange(toggles.Count, 12, 14);
        Assert.All(toggles.Zip(toggles.Skip(1)), p => Assert.InRange(p.Second - p.First, 0.2f, 0.25f));

        // This carries the clock from 6.9 s to about 7.05 s, past the time-out.
        rig.Units.Seconds(0.15f);
        Assert.False(coin.gameObject.activeSelf);
        Assert.Equal(1, rig.Pools.poolItemDropCoin.Count);
        // Timing out is not a pick-up, so no record may be posted.
        Assert.Empty(rig.PickedUp);

        // The next coin is the same object, reset: opaque, not blinking, its clock at 0.
        rig.Spawn(ItemDropType.Coin, 1f);
        Assert.Same(coin, Assert.Single(DropRig.Active<ItemDropCoin>()));
        Assert.Equal(0, rig.Pools.poolItemDropCoin.Count);
        Assert.False(coin.flagFlash);
        Assert.Equal(1f, coin.spr.color.a);
        // A clock carried over from the first life would already be past four seconds and have the
        // coin blinking.
        rig.Units.Seconds(3.5f);
        Assert.False(coin.flagFlash);
    }

    [Fact]
    public void Coins_hop_up_and_land_on_the_ground()
    {
        rig.Spawn(ItemDropType.Coin, 1f, 0f, 0.5f);
        ItemDropCoin coin = Assert.Single(DropRig.Active<ItemDropCoin>());
        float highest = 0f;
        // The peak has to be sampled every frame, since the coin is falling again by the time it
        // is checked at rest.
        for (int i = 0; i < 30; i++)
        {
            rig.Units.Frame();
            highest = MathF.Max(highest, coin.transform.position.Y);
        }
        Assert.True(highest > 0.7f, $"rose only to {highest}");
        rig.Units.Seconds(2f);
        Assert.InRange(coin.transform.position.Y, 0f, 0.4f);
        // A coin at rest stays a solid dynamic body; only the magnet's flight turns it into a
        // kinematic trigger.
        Assert.Equal(RigidbodyType2D.Dynamic, coin.rigid!.bodyType);
        Assert.False(coin.col!.isTrigger);
    }

    [Fact]
    public void With_the_magnet_a_coin_flies_to_the_hero_after_two_seconds_at_25_units_a_second_and_never_times_out()
    {
        GameData.isAutoCollectCoin = true;
        // The hero stands far enough away that the coin is still flying at the end: about 7 s at
        // 25 units a second is some 176 of the 300 units.
        rig.PlaceHero(300f);
        rig.Spawn(ItemDropType.Coin, 1f);
        ItemDropCoin coin = Assert.Single(DropRig.Active<ItemDropCoin>());

        // The two waits straddle the two-second mark, at 1.95 s and 2.05 s.
        rig.Units.Seconds(1.95f);
        Assert.False(coin.isAutoMoveToPlayer);
        rig.Units.Seconds(0.1f);
        Assert.True(coin.isAutoMoveToPlayer);
        Assert.Equal(RigidbodyType2D.Kinematic, coin.rigid!.bodyType);
        Assert.True(coin.col!.isTrigger);

        Vector3 before = coin.transform.position;
        rig.Units.Seconds(1f);
        Vector3 after = coin.transform.position;
        Assert.Equal(25f, Vector3.Distance(before, after), 0.05f);
        Assert.Equal(0f, after.Z);
        // Straight at the hero's body centre.
        Vector2 toHero = Vector2.Normalize(new Vector2(300f, 1f) - new Vector2(before.X, before.Y));
        Vector2 moved = Vector2.Normalize(new Vector2(after.X - before.X, after.Y - before.Y));
        // The dot product of two unit vectors is the cosine of the angle between them, so this
        // allows less than one degree off course.
        Assert.True(Vector2.Dot(toHero, moved) > 0.9999f);

        // The coin's age is now about 9 s, well past both the blink at 4 s and the time-out at 7
        // s.
        rig.Units.Seconds(6f);
        Assert.True(coin.gameObject.activeSelf);
        Assert.False(coin.flagFlash);
        Assert.Equal(1f, coin.spr!.color.a);
    }

    [Fact]
    public void A_flying_coin_reaching_the_hero_is_picked_up_with_its_record()
    {
        GameData.isAutoCollectCoin = true;
        rig.PlaceHero(6f);
        rig.DrawPieces(2);
        rig.Spawn(ItemDropType.Coin, 10f);
        List<ItemDropCoin> coins = DropRig.Active<ItemDropCoin>();

        // Two seconds of waiting and about 0.24 s of flight over 6 units fit well within three.
        rig.Units.Seconds(3f);
        Assert.Empty(DropRig.Active<ItemDropCoin>());
        Assert.Equal(2, rig.PickedUp.Count);
        // The coins were listed before the flight and their records are read after it, so a stored
        // coin must keep its record. Sets are compared because the order of arrival does not
        // matter.
        Assert.True(coins.Select(c => c.data).ToHashSet().SetEquals(rig.PickedUp), "another record was posted");
        Assert.Equal(2, rig.Pools.poolItemDropCoin.Count);
    }

    [Fact]
    public void Coins_on_the_ground_and_in_flight_allocate_nothing_per_frame()
    {
        rig.DrawPieces(4);
        rig.Spawn(ItemDropType.Coin, 8f);
        // Switched on between the two spawns: the first four coins stay on the ground although the
        // magnet is now on, and only the next four fly.
        GameData.isAutoCollectCoin = true;
        rig.PlaceHero(300f);
        rig.Spawn(ItemDropType.Coin, 8f, 5f);
        rig.Units.Seconds(2.5f);
        Assert.Equal(4, DropRig.Active<ItemDropCoin>().Count(c => c.isAutoMoveToPlayer));
        Assert.Equal(4, DropRig.Active<ItemDropCoin>().Count(c => !c.isAutoMoveToPlayer));

        // Past four seconds the grounded coins blink too: every round measured has them blinking.
        rig.Units.Seconds(1.6f);
        Assert.Equal(0, AllocationCheck.Quietest(() => rig.Units.Frames(60), rounds: 5));
    }

    [Fact]
    public void Coins_from_a_warm_pool_cost_only_their_records()
    {
        GameData.isAutoCollectCoin = true;
        rig.DrawPieces(4);
        // One list serves every spawn, so that building it does not count towards the measured
        // bytes.
        List<ItemDropData> loot = [new ItemDropData(ItemDropType.Coin, 8f, 100f)];
        rig.Drops.Spawn(loot, 0f, 0.5f, null);
        ItemDropCoin[] coins = DropRig.Active<ItemDropCoin>().ToArray();
        void SpawnAndStore()
        {
            rig.Drops.Spawn(loot, 0f, 0.5f, null);
            // The array from the first spawn still names the right coins, because the pool holds
            // just these four and hands them out again. Storing them at once leaves the pool full
            // for the next round.
            foreach (ItemDropCoin coin in coins) coin.Deactive();
        }
        foreach (ItemDropCoin coin in coins) coin.Deactive();
        // The physics' contact buffers for coins born on top of each other grow over the first rounds.
        for (int round = 0; round < 8; round++) SpawnAndStore();
        // Still four after eight rounds: no spawn had to create another coin.
        Assert.Equal(4, rig.Pools.poolItemDropCoin.Count);

        // Four new records of a few dozen bytes each, nothing more.
        Assert.InRange(AllocationCheck.Quietest(SpawnAndStore), 1, 4 * 48);
        Assert.Equal(4, rig.Pools.poolItemDropCoin.Count);
    }
}

public sealed class HealthDropTests : IDisposable
{
    readonly DropRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_health_pack_lies_until_the_hero_touches_it_then_posts_its_record_and_goes_back_to_its_pool()
    {
        var pack = new ItemDropData(ItemDropType.Health, 500f, 30f);
        rig.Drops.Spawn([pack, new ItemDropData(ItemDropType.Ammo, 10f, 100f)], 0f, 0.5f, null);
        ItemDropHealth health = Assert.Single(DropRig.Active<ItemDropHealth>());
        // The ammo entry in the same loot puts no object in the scene, so the pack is the only
        // drop.
        Assert.Single(DropRig.Active<BaseItemDrop>());

        // Longer than a coin's seven seconds, to show that a health pack does not time out.
        rig.Units.Seconds(10f);
        Assert.True(health.gameObject.activeSelf);
        Assert.Empty(rig.PickedUp);

        // The hero's box is 1 wide and 2 high, so at x = 0.2 it covers the pack lying near 0.
        rig.PlaceHero(0.2f);
        rig.Units.Seconds(0.2f);
        // The very record from the loot list is posted, whereas a coin entry is split into new
        // ones.
        Assert.Same(pack, Assert.Single(rig.PickedUp));
        Assert.False(health.gameObject.activeSelf);
        Assert.False(health.col!.enabled);
        Assert.Equal(1, rig.Pools.poolItemDropHealth.Count);
    }
}

[Collection(GameStateCollection.Name)]
public sealed class GunDropTests
{
    /// <summary>
    /// Difficulty matters only in the campaign, where Normal alone lets guns drop; survival drops
    /// them on Crazy too.
    /// </summary>
    public static TheoryData<GameMode, Difficulty, bool> Modes() => new()
    {
        { GameMode.Campaign, Difficulty.Normal, true },
        { GameMode.Campaign, Difficulty.Hard, false },
        { GameMode.Campaign, Difficulty.Crazy, false },
        { GameMode.Survival, Difficulty.Crazy, true },
        { GameMode.Survival, Difficulty.Normal, true },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_gun_drops_only_in_survival_and_on_Normal_campaign_stages_showing_its_guns_picture(GameMode mode, Difficulty difficulty, bool drops)
    {
        using var rig = new DropRig(mode, difficulty);
        // A value of 0 does not stop a gun from dropping, as it does a coin.
        rig.Spawn(ItemDropType.GunLaser, 0f, 1f, 0.5f);

        List<ItemDropGun> guns = DropRig.Active<ItemDropGun>();
        if (!drops)
        {
            Assert.Empty(guns);
            return;
        }
        ItemDropGun gun = Assert.Single(guns);
        Assert.Equal(ItemDropType.GunLaser, gun.data!.type);
        Assert.Equal("Sprites/Gun/103", gun.gunImage!.sprite!.name);
        // The drop must show the same sprite object that the lookup returns for id 103, not just
        // one of the same name.
        Assert.Same(GameResourcesUtils.GetGunImage(103), gun.gunImage.sprite);
    }

    [Fact]
    public void Drops_falling_one_after_another_on_one_place_all_lie_on_the_ground()
    {
        using var rig = new DropRig();
        for (int i = 0; i < 5; i++)
        {
            rig.Spawn(ItemDropType.GunLaser, 0f, 0f, 0.5f);
            rig.Spawn(ItemDropType.Health, 0f, 0f, 0.5f);
            rig.Units.Seconds(1f);
        }
        List<BaseItemDrop> drops = DropRig.Active<BaseItemDrop>();
        Assert.Equal(10, drops.Count);
        // A drop resting on top of earlier ones would lie above 0.35, so the range shows that
        // drops do not stack.
        Assert.All(drops, d => Assert.InRange(d.transform.position.Y, 0f, 0.35f));
    }

    [Fact]
    public void Each_gun_kind_shows_the_picture_of_its_gun_id()
    {
        using var rig = new DropRig();
        // GetValues returns the kinds in order of their numeric value, and the test relies on
        // that: the gun at index i must have id 100 + i, so GunLaser, with id 103, is the fourth.
        // Reordering the enum would break the match.
        ItemDropType[] kinds = Enum.GetValues<ItemDropType>().Where(ItemDropTypes.IsGun).ToArray();
        Assert.Equal(9, kinds.Length);
        for (int i = 0; i < kinds.Length; i++)
        {
            // Placed 2 units apart, and looked up by kind because the earlier guns are still
            // active.
            rig.Spawn(kinds[i], 0f, i * 2f);
            ItemDropGun gun = DropRig.Active<ItemDropGun>().Single(g => g.data!.type == kinds[i]);
            Assert.Equal("Sprites/Gun/" + (100 + i), gun.gunImage!.sprite!.name);
            Assert.Equal(100 + i, ItemDropTypes.GunId(kinds[i]));
        }
    }

    [Fact]
    public void A_survival_gun_drop_still_lying_when_the_wave_completes_goes_back_to_its_pool()
    {
        using var rig = new DropRig(GameMode.Survival);
        rig.Spawn(ItemDropType.GunTesla, 0f, 0f);
        rig.Spawn(ItemDropType.Health, 100f, 3f);
        ItemDropGun gun = Assert.Single(DropRig.Active<ItemDropGun>());
        rig.Units.Frame();

        // The effect is checked without stepping a frame, so the drop must be stored while the
        // event is being posted.
        rig.Root.PostEvent(EventID.CompleteWave);
        Assert.False(gun.gameObject.activeSelf);
        Assert.Equal(1, rig.Pools.poolItemDropGun.Count);
        // The wave's end clears only the gun; the health pack stays, and nothing counts as picked
        // up.
        Assert.Single(DropRig.Active<ItemDropHealth>());
        Assert.Empty(rig.PickedUp);

        // A stored drop ignores a later wave's end: it is stored once.
        rig.Root.PostEvent(EventID.CompleteWave);
        Assert.Equal(1, rig.Pools.poolItemDropGun.Count);
    }
}
