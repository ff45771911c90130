/*
 * Converts Vector2 and Vector3 to and from JSON objects for System.Text.Json. Both converters read
 * through VectorReader, which walks the object token by token and collects the components into a
 * Vector3; the Vector2 converter then drops Z. Writing is separate in each type, so a change to
 * member names must be made in the reader and in both Write methods.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zidir.Engine.Content;

/// <summary>Vectors are stored as <c>{"x":1,"y":2}</c>; a missing component reads as 0, other members are skipped.</summary>
sealed class Vector2Converter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = VectorReader.Read(ref reader, typeToConvert);
        // A "z" in the JSON is dropped here, but it must still be a number or the read fails.
        return new Vector2(v.X, v.Y);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteEndObject();
    }
}

sealed class Vector3Converter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        => VectorReader.Read(ref reader, typeToConvert);

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteNumber("z", value.Z);
        writer.WriteEndObject();
    }
}

static class VectorReader
{
    public static Vector3 Read(ref Utf8JsonReader reader, Type type)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"A {type.Name} is an object such as {{\"x\":0,\"y\":0}}.");
        Vector3 v = default;
        // On success the reader is left on the closing EndObject, where the serializer expects a
        // converter to stop. A repeated member overwrites the earlier value.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName) throw new JsonException($"Unexpected {reader.TokenType} in a {type.Name}.");
            // The match is case-sensitive, so "X" is skipped as an unknown member.
            if (reader.ValueTextEquals("x")) { reader.Read(); v.X = ReadNumber(ref reader, type); }
            else if (reader.ValueTextEquals("y")) { reader.Read(); v.Y = ReadNumber(ref reader, type); }
            else if (reader.ValueTextEquals("z")) { reader.Read(); v.Z = ReadNumber(ref reader, type); }
            else { reader.Read(); reader.Skip(); }
        }
        return v;
    }

    static float ReadNumber(ref Utf8JsonReader reader, Type type)
    {
        // Checked first because GetSingle throws InvalidOperationException on a string or null
        // token, not a JsonException.
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"A {type.Name} component must be a number.");
        return reader.GetSingle();
    }
}
