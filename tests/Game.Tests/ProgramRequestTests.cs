/*
 * Checks how a command line prepares a game run and how the end of that run becomes an outcome, an
 * exit code and a quit. The first class parses options and applies them on a host started as the
 * game starts; two hosts in turn over one folder act as two launches of the game, sharing only
 * what was written to disk. ApplyRequest returns null on success and a reason otherwise. The
 * second class feeds GameEnd events and a scene change to a RunOutcomeWatch and reads RunRequest
 * and the host's quit flag.
 */
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Platform;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Loading;
using Zidir.Foundation.Profile;
using Zidir.Game.Tests.Foundation;
using Zidir.Scenes;

namespace Zidir.Game.Tests;

/// <summary>What the command line asks of the host before the first scene, on the game's own start-up over a data folder of the test's own.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ProgramRequestTests
{
    /// <summary>
    /// Splits at single spaces, so a value cannot contain one. A line that does not parse throws
    /// with the parser's message, which keeps a mistake in a test's line apart from the refusals
    /// under test.
    /// </summary>
    static LaunchOptions Options(string line) =>
        LaunchOptions.Parse(line.Split(' '), out string? error, _ => "/set") ?? throw new ArgumentException(error);

    /// <summary>Runs <paramref name="body"/> on a fresh host started as the game starts, over <paramref name="folder"/>.</summary>
    static void OnGameHost(TempFolder folder, Action<HeadlessHost> body)
    {
        using var host = new HeadlessHost();
        // The data folder is set before Prepare, so that the start-up does not work on another
        // folder.
        PlatformServices.Of(host).DataFolder = folder.Path;
        Program.Prepare(host, folder.Path);
        body(host);
        // Reached when the body has not thrown. The using statement disposes of the host in either
        // case.
        host.Shutdown();
    }

    [Fact]
    public void A_test_profile_is_written_into_the_data_folder_and_loads_as_a_returning_players_records()
    {
        using var folder = new TempFolder();
        // The first launch writes the profile. The records are read by a second host, so they must
        // have come from the folder and not from memory.
        OnGameHost(folder, _ => Assert.Null(Program.ApplyRequest(Options("--scene GamePlay --profile stage-1.4"))));

        OnGameHost(folder, _ =>
        {
            // Init opens the stored profile with the game's password and salt, and must come
            // before Load reads the records from it.
            ProfileManager.Init(BuildSettings.ProfilePassword, BuildSettings.ProfileSalt);
            GameDataLoader.Load();
            UserProfile profile = ProfileManager.UserProfile;
            Assert.Equal(7, GameData.playerGuns!.GetGunLevel(StaticValue.GUN_ID_UZI)); // the shipped profile's "UZI 7"
            Assert.Equal(StaticValue.GUN_ID_UZI, (int)profile.gunNormalId);
            // A profile for stage 1.4 has the three stages before it completed. The keys are
            // sorted because a dictionary promises no order.
            Assert.Equal(["1.1", "1.2", "1.3"], GameData.playerCampaignStageProgress!.Keys.Order(StringComparer.Ordinal));
            Assert.All(Enum.GetValues<TutorialType>(), step => Assert.True(GameData.playerTutorials!.IsCompletedStep(step), step.ToString()));
            Assert.Equal(2, GameData.playerProfile!.level);
        });
    }

    [Fact]
    public void A_profile_over_a_players_records_replaces_them_all()
    {
        using var folder = new TempFolder();
        OnGameHost(folder, _ =>
        {
            ProfileManager.Init(BuildSettings.ProfilePassword, BuildSettings.ProfileSalt);
            GameDataLoader.Load();
            // Adds a gun that the test profile lacks. If the profile were merged into the old
            // records instead of replacing them, this gun would still be there in the third
            // launch.
            GameData.playerGuns!.ReceiveNewGun(StaticValue.GUN_ID_SCAR_H);
            // Writes the change to the folder, so that the next host finds a real player's records
            // to replace.
            ProfileManager.SaveAll();
        });
        OnGameHost(folder, _ => Assert.Null(Program.ApplyRequest(Options("--scene GamePlay --profile stage-1.1"))));

        OnGameHost(folder, _ =>
        {
            ProfileManager.Init(BuildSettings.ProfilePassword, BuildSettings.ProfileSalt);
            GameDataLoader.Load();
            Assert.Equal([StaticValue.GUN_ID_UZI], GameData.playerGuns!.Keys);
            Assert.Empty(GameData.playerCampaignStageProgress!);
        });
    }

    [Theory]
    [InlineData("--scene GamePlay --profile stage-9.9", "no such test profile")]
    [InlineData("--scene GamePlay --stage 1.9", "no such stage")]
    [InlineData("--scene GamePlay --stage 4.1 --difficulty Hard", "no such stage")]
    public void A_request_the_data_cannot_meet_is_a_bad_command_line_and_writes_nothing(string line, string reason)
    {
        using var folder = new TempFolder();
        OnGameHost(folder, _ =>
        {
            Assert.Contains(reason, Program.ApplyRequest(Options(line)), StringComparison.Ordinal);
            // The profile store was not even opened, so the refusal came before anything could be
            // written. No stage was chosen either.
            Assert.False(ProfileManager.IsOpen);
            Assert.Null(GameData.currentStage);
        });
    }

    [Fact]
    public void A_chosen_stage_goes_to_the_battle_scene_and_a_lone_difficulty_to_the_progress_stage()
    {
        using var folder = new TempFolder();
        OnGameHost(folder, _ =>
        {
            // The request sets static state, the stage in GameData and the flag in RunRequest,
            // which is how it reaches a scene that is built later.
            Assert.Null(Program.ApplyRequest(Options("--scene GamePlay --stage 1.6 --difficulty Crazy --autoplay")));
            Assert.Equal(("1.6", Difficulty.Crazy), (GameData.currentStage!.id, GameData.currentStage.difficulty));
            Assert.True(RunRequest.Autoplay);
        });
        OnGameHost(folder, _ =>
        {
            Assert.Null(Program.ApplyRequest(Options("--scene GamePlay --stage 1.2")));
            // A stage without a difficulty is played at Normal. Autoplay is off again although the
            // launch before set it, so the flag does not carry over.
            Assert.Equal(Difficulty.Normal, GameData.currentStage!.difficulty);
            Assert.False(RunRequest.Autoplay);
        });
        OnGameHost(folder, _ =>
        {
            Assert.Null(Program.ApplyRequest(Options("--scene GamePlay --difficulty Hard")));
            // With no stage named, none can be fixed yet. The difficulty is kept in RunRequest
            // until the stage is known from the player's progress.
            Assert.Null(GameData.currentStage);
            Assert.Equal(Difficulty.Hard, RunRequest.Difficulty);
        });
    }

    /// <summary>
    /// Exceptions come before the outcome: a won run with one exception exits with 1, and two
    /// exceptions without an outcome also give 1, not 3. With no exceptions the outcome decides: 0
    /// for a win, 2 for another end, 3 for none.
    /// </summary>
    [Theory]
    [InlineData(0, RunOutcome.Won, 0)]
    [InlineData(0, RunOutcome.OtherEnd, 2)]
    [InlineData(0, RunOutcome.None, 3)]
    [InlineData(1, RunOutcome.Won, 1)]
    [InlineData(2, RunOutcome.None, 1)]
    public void A_bots_run_exits_with_its_outcome(int exceptions, RunOutcome outcome, int code) =>
        Assert.Equal(code, RunRequest.ExitCode(exceptions, outcome));
}

/// <summary>The watch over a run's end: the outcome the exit reads and, with a bot playing, the quit once the result screen has shown.</summary>
public sealed class RunOutcomeWatchTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly RunOutcomeWatch watch;

    public RunOutcomeWatchTests()
    {
        // The object has to be created while the scene build is open. The step after it gives the
        // watch its first frame before a test posts to it.
        using (host.Scenes.BeginBuild()) watch = new GameObject("RunOutcomeWatch").AddComponent<RunOutcomeWatch>();
        host.Step(HeadlessHost.DefaultFrame);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true, RunOutcome.Won)]
    [InlineData(false, RunOutcome.OtherEnd)]
    public void The_first_end_counts_and_a_bot_quits_the_frame_after_it(bool isWin, RunOutcome outcome)
    {
        RunRequest.Autoplay = true;
        watch.Post(EventID.GameEnd, isWin);
        // A second end with the opposite result. It must not replace the first, so the outcome is
        // checked both here and after the quit.
        watch.Post(EventID.GameEnd, !isWin);

        Assert.Equal(outcome, RunRequest.Outcome);
        // The quit must not come with the event itself, but in a later frame.
        Assert.False(host.QuitRequested);
        host.Step(HeadlessHost.DefaultFrame);
        host.Step(HeadlessHost.DefaultFrame);
        Assert.True(host.QuitRequested);
        Assert.Equal(outcome, RunRequest.Outcome);
    }

    [Fact]
    public void Without_a_bot_the_end_is_noted_and_the_game_goes_on()
    {
        watch.Post(EventID.GameEnd, true);
        // Ten frames are well beyond the point at which a bot's run would have quit.
        host.Run(10);

        Assert.Equal(RunOutcome.Won, RunRequest.Outcome);
        Assert.False(host.QuitRequested);
    }

    [Fact]
    public void A_scene_left_before_the_end_is_another_end()
    {
        RunRequest.Autoplay = true;
        host.Scenes.Register(-1, "Next", static () => new Blank());
        // No GameEnd was posted, so leaving the scene is what settles the outcome. The quit is
        // already requested when Load returns, without another frame.
        host.Scenes.Load("Next");

        Assert.Equal(RunOutcome.OtherEnd, RunRequest.Outcome);
        Assert.True(host.QuitRequested);
    }

    /// <summary>
    /// An empty scene, there just to give the host somewhere to go.
    /// </summary>
    sealed class Blank : Scene
    {
        protected override void Build() { }
    }
}
