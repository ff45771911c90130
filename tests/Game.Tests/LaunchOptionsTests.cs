/*
 * Checks how command line words become launch options. Parse returns the options, or null with a
 * reason in its out argument, and reads the environment through a function passed in, so no test
 * depends on the real variables. Whether a stage exists is a separate step: CheckStage compares
 * the parsed id with a list supplied by the caller.
 */
using Zidir.Foundation;

namespace Zidir.Game.Tests;

public sealed class LaunchOptionsTests
{
    const string DataDir = "/tmp/zidir-run";

    /// <summary>
    /// Answers only for the data folder variable and gives null for any other name, so a lookup
    /// under a wrong name looks like an unset variable.
    /// </summary>
    static Func<string, string?> Env(string? dataDir) => name => name == LaunchOptions.DataFolderVariable ? dataDir : null;

    /// <summary>Command lines that are accepted, with what they ask for.</summary>
    public static TheoryData<string, string?, Difficulty?, bool, string?> Good() => new()
    {
        { "--headless --frames 60", null, null, false, null },
        { "--scene GamePlay", null, null, false, null },
        { "--scene GamePlay --stage 1.4", "1.4", null, false, null },
        { "--scene GamePlay --difficulty Hard", null, Difficulty.Hard, false, null },
        { "--headless --scene GamePlay --stage 1.1 --difficulty crazy --autoplay --profile stage-1.1 --frames 36000", "1.1", Difficulty.Crazy, true, "stage-1.1" },
        { "--autoplay --scene GamePlay", null, null, true, null },
        { "--scene MenuShooter --profile stage-1.8", null, null, false, "stage-1.8" },
    };

    /// <summary>
    /// The rows also show that flags may come in any order and that "crazy" in lower case is read
    /// as Crazy.
    /// </summary>
    [Theory]
    [MemberData(nameof(Good))]
    public void An_accepted_command_line_carries_its_stage_difficulty_bot_and_profile(string line, string? stage, Difficulty? difficulty, bool autoplay, string? profile)
    {
        var o = LaunchOptions.Parse(line.Split(' '), out string? error, Env(DataDir));

        // Passes the parser's reason as the message, so a refused line explains itself in the test
        // output.
        Assert.True(o != null, error);
        Assert.Equal(stage, o.Stage);
        Assert.Equal(difficulty, o.Difficulty);
        Assert.Equal(autoplay, o.Autoplay);
        Assert.Equal(profile, o.Profile);
    }

    /// <summary>Bad command lines (exit 64) with a word of the reason given.</summary>
    public static TheoryData<string, string?, string> Bad() => new()
    {
        { "--stage 1.1", DataDir, "--scene GamePlay" },
        { "--scene MenuShooter --stage 1.1", DataDir, "--scene GamePlay" },
        { "--scene BattleTest --difficulty Hard", DataDir, "--scene GamePlay" },
        { "--scene Home --autoplay", DataDir, "--scene GamePlay" },
        { "--autoplay", DataDir, "--scene GamePlay" },
        { "--scene GamePlay --difficulty Easy", DataDir, "Normal, Hard or Crazy" },
        { "--scene GamePlay --difficulty", DataDir, "Normal, Hard or Crazy" },
        { "--scene GamePlay --stage", DataDir, "stage id" },
        { "--scene GamePlay --stage --autoplay", DataDir, "stage id" },
        { "--profile stage-1.1", null, "ZIDIR_DATA_DIR" },
        { "--profile stage-1.1", "  ", "ZIDIR_DATA_DIR" },
        { "--profile ../../saves", DataDir, "test profile" },
        { "--profile", DataDir, "test profile" },
        { "--headless --screenshot a.png", DataDir, "window" },
        { "--stages 1.1", DataDir, "Unknown argument" },
    };

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_bad_command_line_is_refused_with_its_reason(string line, string? dataDir, string reason)
    {
        // Rows that are not about the data folder supply a valid one, so the refusal must come
        // from the line itself. A blank folder counts as missing, and a flag following --stage is
        // not taken as its value.
        var o = LaunchOptions.Parse(line.Split(' '), out string? error, Env(dataDir));

        Assert.Null(o);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("1.1", true)]
    [InlineData("1.8", true)]
    [InlineData("1.9", false)]
    [InlineData("01.1", false)]
    [InlineData("1.1 ", false)]
    public void A_stage_must_be_a_row_of_the_stage_table_as_written(string stage, bool known)
    {
        // Parse accepts even an unknown id such as 1.9, and needs no data folder when no profile
        // is given. The words are passed as an array because splitting on spaces would lose the
        // trailing space in "1.1 ".
        var o = LaunchOptions.Parse(["--scene", "GamePlay", "--stage", stage], out _, Env(null))!;

        // Null means the stage was found. The match is on the exact text, so "01.1" and "1.1 "
        // both fail although 1.1 is listed.
        string? error = o.CheckStage(["1.1", "1.2", "1.8"]);

        Assert.Equal(known, error == null);
    }

    [Fact]
    public void The_usage_names_every_flag()
    {
        // The list is kept by hand, so a new flag is covered only once it is added here.
        foreach (string flag in new[] { "--headless", "--frames", "--scene", "--screenshot", "--stage", "--difficulty", "--autoplay", "--profile" })
            Assert.Contains(flag, LaunchOptions.Usage, StringComparison.Ordinal);
    }
}
