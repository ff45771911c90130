using System.Collections.Frozen;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Zidir.Engine.Content;

/// <summary>
/// The list of the files a data folder was shipped with: one line per file, "SHA-256 (hex)
/// size path", the path relative to the folder with '/' separators, sorted by ordinal path.
/// tools/DataGen writes it as <see cref="FileName"/> at the folder's root; the resource store
/// holds every file it reads to it, so a changed, added or truncated file is known as not
/// shipped. The manifest itself and the files players are meant to edit (<see cref="Unlisted"/>)
/// are not in it.
/// </summary>
public sealed class DataManifest
{
    /// <summary>The manifest's file name at the data folder's root.</summary>
    public const string FileName = "manifest.sha256";

    /// <summary>Files at the data folder's root that are never listed: the manifest, and the settings players edit.</summary>
    public static readonly FrozenSet<string> Unlisted = FrozenSet.ToFrozenSet([FileName, "config.json"], StringComparer.Ordinal);

    readonly FrozenDictionary<string, (long size, string sha256)> files;

    DataManifest(FrozenDictionary<string, (long, string)> files) => this.files = files;

    /// <summary>How many files the manifest lists.</summary>
    public int Count => files.Count;

    /// <summary>Whether <paramref name="relativeFile"/> ('/'-separated) is held to the manifest.</summary>
    public static bool IsListed(string relativeFile) => !Unlisted.Contains(relativeFile);

    /// <summary>The manifest's text for every file under <paramref name="root"/> but the unlisted ones.</summary>
    public static string Build(string root)
    {
        var text = new StringBuilder();
        foreach (string file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
                     .Select(f => Path.GetRelativePath(root, f).Replace(Path.DirectorySeparatorChar, '/'))
                     .Where(IsListed)
                     .Order(StringComparer.Ordinal))
        {
            byte[] bytes = File.ReadAllBytes(Path.Combine(root, file));
            text.Append(Hash(bytes)).Append(' ').Append(bytes.Length.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(file).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// The manifest in <paramref name="text"/>, or null with the first faulty line in
    /// <paramref name="problem"/>.
    /// </summary>
    public static DataManifest? Parse(string text, out string? problem)
    {
        var files = new Dictionary<string, (long, string)>(StringComparer.Ordinal);
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            if (line.Length == 0) continue;
            string[] parts = line.Split(' ', 3);
            if (parts.Length != 3 || parts[0].Length != 64 || !parts[0].All(char.IsAsciiHexDigitLower)
                || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long size)
                || parts[2].Length == 0 || !files.TryAdd(parts[2], (size, parts[0])))
            {
                problem = $"line {i + 1} is not \"sha256 size path\" for a path not listed before";
                return null;
            }
        }
        problem = null;
        return new DataManifest(files.ToFrozenDictionary(StringComparer.Ordinal));
    }

    /// <summary>
    /// Why <paramref name="bytes"/>, read from <paramref name="relativeFile"/>, is not the shipped
    /// file, or null when it is (or the file is unlisted).
    /// </summary>
    public string? Mismatch(string relativeFile, byte[] bytes)
    {
        if (!IsListed(relativeFile)) return null;
        if (!files.TryGetValue(relativeFile, out var shipped)) return "it is not in the data manifest";
        if (shipped.size != bytes.Length)
            return string.Create(CultureInfo.InvariantCulture, $"it holds {bytes.Length} bytes; the shipped file holds {shipped.size}");
        return Hash(bytes) == shipped.sha256 ? null : "its content differs from the shipped file (SHA-256)";
    }

    static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}
