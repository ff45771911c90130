/*
 * Lets data files refer to audio clips and templates by a short string instead of holding the
 * object itself. Reading turns the string into an object through a lookup in AudioClips or
 * Templates, and writing puts back only its name or path. The list converter hands each element it
 * reads to the single-template converter.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>An audio clip in a data file: the name it is registered under in <see cref="AudioClips"/>.</summary>
public sealed class AudioClipByName : JsonConverter<AudioClip>
{
    public override AudioClip? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        string name = reader.GetString() ?? "";
        return AudioClips.Get(name);
    }

    public override void Write(Utf8JsonWriter writer, AudioClip value, JsonSerializerOptions options) => writer.WriteStringValue(value.name);
}

/// <summary>An object template in a data file: its resource path in <see cref="Templates"/>.</summary>
public sealed class TemplateByPath : JsonConverter<Template>
{
    public override Template? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The list converter calls this directly, so a null element arrives here and must be
        // caught before the lookup.
        if (reader.TokenType == JsonTokenType.Null) return null;
        return Templates.Get(reader.GetString() ?? "");
    }

    public override void Write(Utf8JsonWriter writer, Template value, JsonSerializerOptions options) => writer.WriteStringValue(value.path);
}

/// <summary>A list of object templates in a data file, by resource path.</summary>
public sealed class TemplateListByPath : JsonConverter<List<Template?>>
{
    static readonly TemplateByPath One = new();

    public override List<Template?>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("A list of template paths must be an array.");
        var list = new List<Template?>();
        // Each pass moves to one element, and the loop stops on the closing bracket, where the
        // serializer expects a converter to finish. Nulls are kept, so ["a", null, "b"] gives
        // three entries.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            list.Add(One.Read(ref reader, typeof(Template), options));
        return list;
    }

    public override void Write(Utf8JsonWriter writer, List<Template?> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (Template? t in value)
        {
            // Written as null rather than skipped, so later entries keep their index when read
            // back.
            if (t == null) writer.WriteNullValue();
            else writer.WriteStringValue(t.path);
        }
        writer.WriteEndArray();
    }
}
