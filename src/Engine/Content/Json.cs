using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zidir.Engine.Core;

namespace Zidir.Engine.Content;

/// <summary>
/// The one set of JSON rules for everything the game reads and writes: tables in data/, save
/// records, caches. Public fields are included and written in declaration order (base class
/// first), enumeration values are numbers, integer dictionary keys are decimal strings and
/// enumeration dictionary keys are member names, vectors are <c>{"x":..,"y":..}</c>. Reading allows
/// comments and trailing commas, matches member names exactly, refuses a member written twice
/// and leaves absent members at their initial values.
/// </summary>
public static class Json
{
    /// <summary>The shared, read-only options. Pass these to any direct System.Text.Json call.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions(strict: false);

    /// <summary>
    /// The same rules, and for an <see cref="ICheckedData"/> record every stored field must be in
    /// the JSON (but those marked <see cref="OptionalAttribute"/>) and no other member: how the
    /// resource store reads a data folder that carries its <see cref="DataManifest"/>.
    /// </summary>
    public static JsonSerializerOptions StrictOptions { get; } = CreateOptions(strict: true);

    static JsonSerializerOptions CreateOptions(bool strict)
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(DeclarationOrder.Apply);
        if (strict) resolver.Modifiers.Add(RequireEveryField);
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            PropertyNameCaseInsensitive = false,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            // A member written twice would silently lose the first value: refuse it.
            AllowDuplicateProperties = false,
            // A NaN or infinite float in a record must not make a save fail.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            // Texts carry rich-text tags such as <color=yellow>; keep them readable in the files.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = resolver,
        };
        options.Converters.Add(new Vector2Converter());
        options.Converters.Add(new Vector3Converter());
        options.MakeReadOnly();
        return options;
    }

    static void RequireEveryField(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || !typeof(ICheckedData).IsAssignableFrom(info.Type)) return;
        info.UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow;
        foreach (JsonPropertyInfo property in info.Properties)
            if (property.Set is not null && property.AttributeProvider?.IsDefined(typeof(OptionalAttribute), inherit: false) != true)
                property.IsRequired = true;
    }

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads <paramref name="text"/>; throws <see cref="JsonException"/> when it is malformed.</summary>
    public static T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>
    /// Reads <paramref name="text"/>. On malformed JSON, or JSON that holds no value, logs one error
    /// naming <paramref name="sourceName"/> with the line and byte position (both from 1) and
    /// returns false.
    /// </summary>
    public static bool TryDeserialize<T>(string text, string sourceName, out T? value)
        => TryDeserialize(text, sourceName, Options, out value);

    /// <summary><see cref="TryDeserialize{T}(string, string, out T)"/> with <paramref name="options"/> (<see cref="Options"/> or <see cref="StrictOptions"/>).</summary>
    public static bool TryDeserialize<T>(string text, string sourceName, JsonSerializerOptions options, out T? value)
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(text, options);
        }
        catch (JsonException e)
        {
            value = default;
            Log.Error(DescribeError(e, sourceName));
            return false;
        }
        if (value is null)
        {
            Log.Error($"JSON in {sourceName} holds null instead of a {typeof(T).Name}");
            return false;
        }
        return true;
    }

    /// <summary>"Malformed JSON in X at line L, byte B (at $.path): reason", positions counted from 1.</summary>
    internal static string DescribeError(JsonException e, string sourceName)
    {
        string line = e.LineNumber is long l ? (l + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : "?";
        string bytePos = e.BytePositionInLine is long b ? (b + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : "?";
        string where = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "" : $" (at {e.Path})";
        return $"Malformed JSON in {sourceName} at line {line}, byte {bytePos}{where}: {Reason(e.Message)}";
    }

    // The serializer appends its own zero-based position ("Path: $ | LineNumber: 0 | ..."); drop it
    // so the line carries only the positions counted from 1.
    static string Reason(string message)
    {
        foreach (string marker in new[] { " Path: ", " LineNumber: " })
        {
            int cut = message.IndexOf(marker, StringComparison.Ordinal);
            if (cut >= 0) message = message[..cut];
        }
        return message.TrimEnd();
    }
}
