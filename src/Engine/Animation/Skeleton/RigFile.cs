using System.Text.Json.Serialization;

namespace Zidir.Engine.Animation;

// The stored form of a rig, data/anim/<rig>.json, loaded as "anim/<rig>". Members a file does not
// know are refused, so a misspelt key is an error rather than a silent default; RigReader checks the
// values and builds the SkeletonData.
//
//   bones:      [{ name, parent, x, y, rotation, length, scaleX, scaleY }]  parents listed first; the
//               first bone is the root. Metres and degrees, relative to the parent; a bone points
//               along its own x axis.
//   slots:      [{ name, bone, attachment, color }]  in draw order, back to front; attachment null
//               shows nothing; color "#RRGGBB[AA]" (white when left out).
//   skins:      [{ name, attachments: { slot: { shown without the skin: shown with it (or null) } } }]
//   events:     [{ name, int, float, string }]  the events animations may fire, with default values.
//   aim:        { bone, min, max }  the bone aiming turns, and its limits in degrees from its setup.
//   animations: [{ name, duration, bones, slots, events }]
//     bones:  { bone: { rotate: [{ time, angle, curve }], translate: [{ time, x, y, curve }],
//                       scale: [{ time, x, y, curve }] } }  angle adds to the setup rotation, x/y add
//             to the setup position, scale x/y multiply the setup scale.
//     slots:  { slot: { attachment: [{ time, name }], color: [{ time, color, curve }] } }
//     events: [{ time, name, int, float, string }]  values left out come from the rig's event.
//   A key's curve (linear when left out, "stepped", or an ease name such as "InOutSine") shapes the
//   way to the next key. Key times rise strictly; duration defaults to the last key or event.

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed class RigFile
{
    public List<RigBone>? bones;
    public List<RigSlot>? slots;
    public List<RigSkin>? skins;
    public List<RigEvent>? events;
    public RigAim? aim;
    public List<RigAnimationDef>? animations;
}

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed class RigBone
{
    public string? name;
    public string? parent;
    public float x, y, rotation, length;
    public float scaleX = 1f, scaleY = 1f;
}

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed class RigSlot
{
    public string? name;
    public string? bone;
    public string? attachment;
    public string? color;
}

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed class RigSkin
{
    public string? name;

    /// <summary>slot name -> (attachment shown without the skin -> attachment shown with it, or null for none).</summary>
    public Dictionary<string, Dictionary<string, string?>>? attachments;
}

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed class RigEvent
{
    public string? name;
    public int @int;
    public float @float;
    public string? @string;
}

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed class RigAim
{
    public string? bone;
    public float min = -90f, max = 90f;
}

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed class RigAnimationDef
{
    public string? name;

    /// <summary>Seconds; the time of the last key or event when left out.</summary>
    public float? duration;
    public Dictionary<string, RigBoneTimeline>? bones;
    public Dictionary<string, RigSlotTimeline>? slots;
    public List<RigEventKey>? events;
}

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed class RigBoneTimeline
{
    public List<RigKey>? rotate, translate, scale;
}

/// <summary>A bone key: <c>angle</c> for rotate, <c>x</c> and <c>y</c> for translate and scale.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed class RigKey
{
    public float? time;
    public float? angle, x, y;
    public string? curve;
}

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed class RigSlotTimeline
{
    public List<RigAttachmentKey>? attachment;
    public List<RigColorKey>? color;
}

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed class RigAttachmentKey
{
    public float? time;
    public string? name;
}

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed class RigColorKey
{
    public float? time;
    public string? color;
    public string? curve;
}

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed class RigEventKey
{
    public float? time;
    public string? name;
    public int? @int;
    public float? @float;
    public string? @string;
}
