/*
 * Checks the professor's art data without running a fight: the animation names and events that the
 * boss relies on must exist in the two skeleton files, and each attachment those files show must
 * have a painted part. Rig loads a skeleton through the engine for the animation tests, while
 * AttachmentsIn reads the same content as raw JSON to collect attachment names. The theory data
 * pairs each name with the path of the rig it belongs to, so a failure points to one file.
 */
using System.Text.Json;
using Zidir.Art;
using Zidir.Art.Bosses;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>The professor's two rigs against the names its template reads and the pictures its look paints.</summary>
public sealed class ProfessorArtTests
{
    static SkeletonData Rig(string path)
    {
        // A failed load can come back as a placeholder instead of null, so both are ruled out;
        // otherwise later checks would be judging the wrong skeleton.
        SkeletonData? data = SkeletonData.Load(path);
        Assert.NotNull(data);
        Assert.False(data.IsPlaceholder, $"{path} did not load");
        return data;
    }

    public static TheoryData<string, string> Animations => new()
    {
        { ProfessorRig.Path, ProfessorRig.Idle }, { ProfessorRig.Path, ProfessorRig.Pulse },
        { ProfessorRig.Path, ProfessorRig.ExtendSub }, { ProfessorRig.Path, ProfessorRig.NarrowSub },
        { ProfessorRig.Path, ProfessorRig.IdleToImmortal }, { ProfessorRig.Path, ProfessorRig.Immortal },
        { ProfessorRig.Path, ProfessorRig.Laugh }, { ProfessorRig.Path, ProfessorRig.Die },
        { ProfessorRig.SatellitePath, ProfessorRig.SatelliteIdle }, { ProfessorRig.SatellitePath, ProfessorRig.SatellitePreShoot },
        { ProfessorRig.SatellitePath, ProfessorRig.SatelliteShoot }, { ProfessorRig.SatellitePath, ProfessorRig.SatelliteDie },
    };

    [Theory]
    [MemberData(nameof(Animations))]
    public void Every_animation_the_boss_plays_is_in_its_rig(string path, string animation) =>
        Assert.True(Rig(path).FindAnimation(animation) is { IsStandIn: false, Duration: > 0f }, $"'{animation}' is not in {path}");

    [Fact]
    public void The_tells_last_long_enough_to_read_and_the_shot_is_fired_by_the_shoot_animation()
    {
        Assert.InRange(Rig(ProfessorRig.Path).FindAnimation(ProfessorRig.Pulse)!.Duration, 1f, 2f);
        SkeletonData satellite = Rig(ProfessorRig.SatellitePath);
        Assert.InRange(satellite.FindAnimation(ProfessorRig.SatellitePreShoot)!.Duration, 0.3f, 1f);
        // Exactly one shoot event is allowed: with none the satellite would never fire, and a
        // duplicate fails too.
        Assert.Single(satellite.FindAnimation(ProfessorRig.SatelliteShoot)!.Events, e => e.Name == ProfessorRig.SatelliteEventShoot);
    }

    public static TheoryData<string> Rigs => new() { ProfessorRig.Path, ProfessorRig.SatellitePath };

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Every_attachment_a_rig_shows_has_a_painted_part(string path)
    {
        RigLook look = path == ProfessorRig.Path ? ProfessorRig.Look : ProfessorRig.SatelliteLook;
        IReadOnlyList<string> all = ArtNames.All();
        List<string> shown = AttachmentsIn(path);
        // Without this an empty list would skip the loop and pass the test having checked nothing.
        Assert.NotEmpty(shown);
        foreach (string attachment in shown)
        {
            // Two separate conditions: the look must define the part, and the part's full art name
            // must be in the list of known art.
            Assert.True(look.parts.TryGet(attachment, out _), $"{path} shows '{attachment}', which {look} has no part for");
            Assert.Contains(ArtNames.Part(look.name, attachment), all);
        }
    }

    // The attachment names of the rig file: the slots' setup ones and every key of the attachment timelines.
    static List<string> AttachmentsIn(string path)
    {
        // Comments are skipped in parsing because JsonDocument throws on them by default.
        string file = System.IO.Path.Combine(DataPaths.ContentRoot(), path + ".json");
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        var names = new List<string>();
        // A slot with a missing or null attachment starts empty and adds no name.
        foreach (JsonElement slot in doc.RootElement.GetProperty("slots").EnumerateArray())
            if (slot.TryGetProperty("attachment", out JsonElement a) && a.ValueKind == JsonValueKind.String) names.Add(a.GetString()!);
        // Attachments swapped in during an animation may never appear in the setup pose, so the
        // timelines are read as well. Animations form an array, but the slots inside each are an
        // object keyed by slot name; keys with a null name are passed over.
        foreach (JsonElement anim in doc.RootElement.GetProperty("animations").EnumerateArray())
        {
            if (!anim.TryGetProperty("slots", out JsonElement slots)) continue;
            foreach (JsonProperty slot in slots.EnumerateObject())
                if (slot.Value.TryGetProperty("attachment", out JsonElement keys))
                    foreach (JsonElement key in keys.EnumerateArray())
                        if (key.GetProperty("name").ValueKind == JsonValueKind.String) names.Add(key.GetProperty("name").GetString()!);
        }
        return names.Distinct().ToList();
    }
}
