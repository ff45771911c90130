/*
 * Tests the records that hold a player's progress: hero skills and levels, stage flags, reward
 * boxes, boosters, tutorial steps, daily quests and achievements. A test fills a record in memory,
 * calls its methods and then checks the returned values, the JSON text left in the matching
 * profile entry, or both. Records that depend on other data read it from static GameData fields,
 * so a test assigns those before the call. xUnit builds a new instance for each test, so each one
 * starts with its own ShooterState and disposes it afterwards.
 */
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Records;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Tables;

namespace Zidir.Game.Tests.Foundation.Records;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other, which matters
/// because these tests assign static GameData fields.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class ProgressRecordTests : IDisposable
{
    /// <summary>
    /// Put into a profile entry before a call. A save replaces it with JSON, so finding it again
    /// proves that nothing was saved.
    /// </summary>
    const string Untouched = "not saved since";

    readonly ShooterState state = new();

    public void Dispose() => state.Dispose();

    /// <summary>
    /// The position of each argument becomes the skill id, so Skills(0, 2) lists skill 0 at level 0
    /// and skill 1 at level 2. Skills beyond the arguments stay unlisted, which is different from
    /// being listed at level 0.
    /// </summary>
    static PlayerZidirSkillData Skills(params int[] levels)
    {
        var skills = new PlayerZidirSkillData();
        for (int i = 0; i < levels.Length; i++) skills[i] = levels[i];
        return skills;
    }

    /// <summary>
    /// A learnt skill counts once, whatever its level. In the first row hero level 5 gives 4 points
    /// and two skills are above zero, so 2 remain, although the levels add up to 4. In the second
    /// row 4 points less six skills would be -2, and the answer stops at 0.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 1, 3, 0, 0, 0, 0 }, 2)]
    [InlineData(5, new[] { 1, 1, 1, 1, 1, 1 }, 0)]
    [InlineData(1, new[] { 0, 0 }, 0)]
    [InlineData(4, new[] { 1, 3 }, 1)]
    public void Unused_skill_points_are_hero_levels_above_one_less_the_skills_learnt(int heroLevel, int[] levels, int unused)
    {
        GameData.playerZidirs = new _PlayerZidirData { [0] = new PlayerZidirData(0, heroLevel) };
        var all = new _PlayerZidirSkillData { [0] = Skills(levels) };

        Assert.Equal(unused, all.GetUnusedSkillPoints(0));
        // Hero 3 has no entry: the count falls back to 0, while the progress itself comes back as
        // null, so callers of the latter must check for it.
        Assert.Equal(0, all.GetUsedSkillPoints(3));
        Assert.Null(all.GetZidirSkillProgress(3));
    }

    [Fact]
    public void Only_listed_skills_rise_and_a_reset_keeps_them_listed_and_saves_every_heros_skills()
    {
        // The same object is placed in GameData below, so a change made through this variable is
        // part of what gets saved. Hero 1 is there to show that saving one hero's skills writes
        // the whole dictionary.
        var hero = Skills(0, 2);
        GameData.playerZidirSkills = new _PlayerZidirSkillData { [0] = hero, [1] = Skills(4) };
        state.Profile.playerZidirSkillData.Set(Untouched);

        // Skill 9 is not listed for this hero, so it is neither added nor saved.
        hero.IncreaseLevel(9);
        Assert.Equal(Untouched, state.Profile.playerZidirSkillData.data);

        hero.IncreaseLevel(0);
        Assert.Equal("""{"0":{"0":1,"1":2},"1":{"0":4}}""", state.Profile.playerZidirSkillData.data);

        // Both keys must survive the reset at level 0: an unlisted skill could not rise again.
        hero.Reset();
        Assert.Equal("""{"0":{"0":0,"1":0},"1":{"0":4}}""", state.Profile.playerZidirSkillData.data);
    }

    [Fact]
    public void A_hero_the_player_has_rises_a_level_and_another_is_level_one()
    {
        // Only hero 0 is owned. Raising hero 4 adds no entry, as the JSON shows, and its level 1
        // is just the answer for a missing hero.
        var heroes = new _PlayerZidirData { [0] = new PlayerZidirData(0, 1) };
        heroes.IncreaseZidirLevel(0);
        heroes.IncreaseZidirLevel(4);
        Assert.Equal(2, heroes.GetZidirLevel(0));
        Assert.Equal(1, heroes.GetZidirLevel(4));
        Assert.Equal("""{"0":{"id":0,"level":2}}""", state.Profile.playerZidirData.data);
    }

    [Fact]
    public void A_stage_without_progress_hands_out_flags_that_are_not_part_of_the_record()
    {
        var stages = new _PlayerCampaignStageProgressData { ["1.1"] = [true, false, false] };

        // The array returned for a missing stage is changed on purpose. A shared default array
        // would carry that true into the next call, and a stored one would make the key appear.
        var flags = stages.GetProgress("1.2");
        flags[0] = true;

        Assert.Equal([false, false, false], stages.GetProgress("1.2"));
        // A listed stage returns the record's own array, so writing to that result does change the
        // record.
        Assert.Same(stages["1.1"], stages.GetProgress("1.1"));
        Assert.False(stages.ContainsKey("1.2"));
    }

    [Fact]
    public void Boxes_are_claimed_only_on_listed_maps_and_existing_boxes()
    {
        var boxes = new _PlayerCampaignRewardProgressData();
        state.Profile.playerCampaignRewardProgessData.Set(Untouched);
        using var log = new LogCapture();

        // The map has no entry yet, so the claim is dropped without a save.
        boxes.ClaimReward(MapType.Map_1_Desert, 0);
        Assert.Equal(Untouched, state.Profile.playerCampaignRewardProgessData.data);

        // Adding the map gives it three unclaimed boxes, so index 2 is the last valid one and
        // index 3 only logs an error. The second add must leave the existing flags alone,
        // otherwise the claim of box 2 would be lost.
        boxes.AddNewProgress(MapType.Map_1_Desert);
        boxes.ClaimReward(MapType.Map_1_Desert, 2);
        boxes.ClaimReward(MapType.Map_1_Desert, 3);
        boxes.AddNewProgress(MapType.Map_1_Desert);

        Assert.Equal("""{"Map_1_Desert":[false,false,true]}""", state.Profile.playerCampaignRewardProgessData.data);
        Assert.NotEmpty(log.Lines(LogLevel.Error, "Campaign box 3 of Map_1_Desert"));
    }

    [Fact]
    public void Boosters_are_received_into_new_kinds_and_never_consumed_below_zero()
    {
        // Hp goes from 1 to 0, not -4. Consuming the unlisted Critical creates no entry, whereas
        // receiving -3 of the unlisted Damage lists it at 0, which is why only Damage appears in
        // the JSON.
        var boosters = new _PlayerBoosterData { [BoosterType.Hp] = 1 };
        boosters.Receive(BoosterType.Speed, 2);
        boosters.Consume(BoosterType.Hp, 5);
        boosters.Consume(BoosterType.Critical, 1);
        boosters.Receive(BoosterType.Damage, -3);

        Assert.Equal(0, boosters.GetQuantityHave(BoosterType.Hp));
        Assert.Equal(2, boosters.GetQuantityHave(BoosterType.Speed));
        Assert.Equal(0, boosters.GetQuantityHave(BoosterType.Critical));
        Assert.Equal("""{"Hp":0,"Speed":2,"Damage":0}""", state.Profile.playerBoosterData.data);
    }

    [Fact]
    public void An_unlisted_tutorial_step_answers_false_and_is_listed_in_memory_without_saving()
    {
        var tutorial = new _PlayerTutorialData { [TutorialType.WorldMap] = true };
        state.Profile.playerTutorialData.Set(Untouched);

        // Asking about a missing step inserts it as false, so this query changes the dictionary.
        // The new key reaches the profile only with the next save, here the one made by
        // SetComplete.
        Assert.False(tutorial.IsCompletedStep(TutorialType.Weapon));
        Assert.True(tutorial.IsCompletedStep(TutorialType.WorldMap));
        Assert.False(tutorial[TutorialType.Weapon]);
        Assert.Equal(Untouched, state.Profile.playerTutorialData.data);

        tutorial.SetComplete(TutorialType.Booster);
        Assert.Equal("""{"WorldMap":true,"Weapon":false,"Booster":true}""", state.Profile.playerTutorialData.data);
    }

    [Fact]
    public void Ready_quests_and_achievements_are_counted_against_their_tables()
    {
        GameData.staticDailyQuestData = [new StaticDailyQuestData { type = DailyQuestType.KILL_ENEMY, value = 10 }];
        GameData.staticAchievementData =
        [
            new StaticAchievementData
            {
                type = AchievementType.KILL_ENEMY,
                milestones = [new AchievementMilestone { requirement = 10 }, new AchievementMilestone { requirement = 50 }],
            },
        ];
        // One quest counts as ready: 12 meets the required 10 and is unclaimed. The second is
        // already claimed, and the third has no row in the quest table, so its 99 counts for
        // nothing.
        var quests = new _PlayerDailyQuestData
        {
            new(DailyQuestType.KILL_ENEMY, 12, false),
            new(DailyQuestType.KILL_ENEMY, 12, true),
            new(DailyQuestType.GET_FREE_COIN, 99, false),
        };
        // The number of claims picks the next milestone: with one claim, progress 60 is held
        // against the second requirement, 50, and is ready even though the stored isReady is
        // false. WIN_STAGE has no table row and is not counted.
        var achievements = new _PlayerAchievementData
        {
            [AchievementType.KILL_ENEMY] = new(AchievementType.KILL_ENEMY, progress: 60, claimTimes: 1, isReady: false),
            [AchievementType.WIN_STAGE] = new(AchievementType.WIN_STAGE, progress: 5, claimTimes: 0, isReady: false),
        };

        Assert.Equal(1, quests.GetNumberReadyQuest());
        // Two entries share this type and the first is unclaimed; the claimed duplicate does not
        // turn the answer to true.
        Assert.False(quests.IsAlreadyClaimed(DailyQuestType.KILL_ENEMY));
        Assert.Equal(1, achievements.GetNumberReadyAchievement());
        Assert.False(achievements.IsAlreadyCompleted(AchievementType.KILL_ENEMY));
        // Two claims equal the number of milestones, so the achievement is complete and stops
        // counting as ready although its progress is unchanged.
        achievements[AchievementType.KILL_ENEMY].claimTimes = 2;
        Assert.True(achievements.IsAlreadyCompleted(AchievementType.KILL_ENEMY));
        Assert.Equal(0, achievements.GetNumberReadyAchievement());
        Assert.False(achievements.IsAlreadyCompleted(AchievementType.KILL_ENEMY_TANK));
    }

    [Fact]
    public void Counters_edited_below_zero_are_saved_as_zero()
    {
        // The negative values are set directly, past the methods that change progress, so the
        // floor at zero has to be applied by Save itself.
        var quests = new _PlayerDailyQuestData { new(DailyQuestType.KILL_ENEMY, -4, false) };
        var achievements = new _PlayerAchievementData { [AchievementType.WIN_STAGE] = new(AchievementType.WIN_STAGE, -2, -1, false) };

        quests.Save();
        achievements.Save();

        Assert.Equal("""[{"type":1,"progress":0,"isClaimed":false}]""", state.Profile.playerDailyQuestData.data);
        Assert.Equal("""{"WIN_STAGE":{"type":22,"claimTimes":0,"progress":0,"isReady":false}}""", state.Profile.playerAchievementData.data);
    }
}
