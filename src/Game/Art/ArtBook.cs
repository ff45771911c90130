using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Rendering;

namespace Zidir.Art;

/// <summary>One painted picture: its resource name, pixels, pivot (fractions from the bottom left) and scale.</summary>
public sealed record ArtImage(string name, Texture2D texture, Vector2 pivot, float pixelsPerUnit);

/// <summary>
/// The pictures of one painting run, by name: painters queue a job per picture, <see cref="Run"/>
/// paints the jobs (side by side on several cores; each job touches nothing but its own canvas, so
/// the pixels do not depend on the order) and <see cref="ArtLibrary"/> packs the result into the
/// atlas. A name may be given once; an alias shows the picture of another name.
/// </summary>
public sealed class ArtBook
{
    readonly List<(string name, Func<ArtImage> paint)> jobs = new();
    readonly HashSet<string> names = new(StringComparer.Ordinal);
    readonly List<(string alias, string of)> aliases = new();
    readonly Dictionary<string, ArtImage> byName = new(StringComparer.Ordinal);
    ArtImage[] images = [];

    public ArtBook(int seed) => this.seed = seed;

    /// <summary>The seed every painter of this run draws its noise and scatter from.</summary>
    public int seed { get; }

    /// <summary>The painted pictures, in the order they were queued (empty before <see cref="Run"/>).</summary>
    public IReadOnlyList<ArtImage> Images => images;

    public IReadOnlyList<(string alias, string of)> Aliases => aliases;

    /// <summary>How many names the book holds, aliases included.</summary>
    public int Count => names.Count;

    public bool Contains(string name) => names.Contains(name);

    /// <summary>The painted picture <paramref name="name"/> (after <see cref="Run"/>).</summary>
    public ArtImage this[string name] => byName[name];

    /// <summary>All names in this book, aliases included.</summary>
    public IEnumerable<string> Names => names;

    /// <summary>How many pixels were painted.</summary>
    public long PixelCount => images.Sum(i => (long)i.texture.width * i.texture.height);

    /// <summary>Queues a picture painted by <paramref name="paint"/> about its joint (see <see cref="PartCanvas"/>).</summary>
    public void Add(string name, Func<PartCanvas> paint) => Queue(name, () =>
    {
        PartCanvas part = paint();
        return new ArtImage(name, part.canvas.Finish(), part.pivot, part.pixelsPerUnit);
    });

    /// <summary>Queues a picture painted by <paramref name="paint"/>, with its pivot (fractions from the bottom left) and scale.</summary>
    public void Add(string name, Func<Canvas> paint, Vector2 pivot, float pixelsPerUnit) => Queue(name, () =>
        new ArtImage(name, paint().Finish(), pivot, pixelsPerUnit));

    /// <summary>Registers <paramref name="alias"/> as a second name of the picture <paramref name="of"/>.</summary>
    public void Alias(string alias, string of)
    {
        if (!names.Contains(of)) throw new InvalidOperationException($"'{alias}' names '{of}', which is not painted.");
        if (!names.Add(alias)) throw new InvalidOperationException($"The picture '{alias}' is painted twice.");
        aliases.Add((alias, of));
    }

    /// <summary>Paints every queued job (once); on <paramref name="parallel"/>, on several cores.</summary>
    public ArtBook Run(bool parallel = true)
    {
        if (images.Length == jobs.Count && jobs.Count > 0) return this;
        var done = new ArtImage[jobs.Count];
        if (parallel) Parallel.For(0, jobs.Count, i => done[i] = jobs[i].paint());
        else for (int i = 0; i < jobs.Count; i++) done[i] = jobs[i].paint();
        images = done;
        foreach (ArtImage image in done) byName[image.name] = image;
        return this;
    }

    void Queue(string name, Func<ArtImage> job)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!names.Add(name)) throw new InvalidOperationException($"The picture '{name}' is painted twice.");
        jobs.Add((name, job));
    }
}

/// <summary>
/// A canvas for a sprite painted in world units about a joint: unit (0, 0) is the sprite's pivot,
/// y is up, and the picture covers <paramref name="extent"/> (units) plus a margin for the outline.
/// </summary>
public sealed class PartCanvas
{
    public const int Margin = 4;

    public PartCanvas(string name, Box extent, float pixelsPerUnit)
    {
        int w = (int)MathF.Ceiling(extent.width * pixelsPerUnit) + 2 * Margin;
        int h = (int)MathF.Ceiling(extent.height * pixelsPerUnit) + 2 * Margin;
        var origin = new Vector2(Margin - extent.xMin * pixelsPerUnit, Margin + extent.yMax * pixelsPerUnit);
        canvas = new Canvas(w, h, name).UseUnits(origin, pixelsPerUnit);
        pivot = new Vector2(origin.X / w, 1f - origin.Y / h);
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public Canvas canvas { get; }
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
}
