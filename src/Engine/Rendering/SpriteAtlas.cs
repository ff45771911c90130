using System.Collections.Concurrent;
using System.Numerics;
using Zidir.Engine.Content;
using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>
/// The game's sprites by resource name ("Sprites/Rank Icon/3"). Art code registers what it paints
/// at start-up; renderers and <c>Resources.Load&lt;Sprite&gt;(name)</c> look them up. A name nobody
/// registered logs one error and gives a magenta placeholder, so a missing picture shows on screen
/// instead of crashing. Shared by the whole process and safe to use from several threads.
/// </summary>
public static class SpriteAtlas
{
    /// <summary>The side of a shared page that <see cref="Pack"/> copies small images into.</summary>
    public const int PageSize = 2048;

    /// <summary>Images with a side above this get a texture of their own instead of a place on a page.</summary>
    public const int MaxPackedSize = 512;

    const int Padding = 2;

    static readonly ConcurrentDictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, Sprite> missing = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, byte> served = new(StringComparer.Ordinal);
    static readonly object gate = new();
    static readonly List<Page> pages = new();
    static ResourceStore? wired;

    /// <summary>How many sprites are registered.</summary>
    public static int Count => sprites.Count;

    /// <summary>Registers <paramref name="sprite"/> under its name, replacing any sprite of that name.</summary>
    public static Sprite Register(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (string.IsNullOrWhiteSpace(sprite.name)) throw new ArgumentException("A registered sprite needs a name.", nameof(sprite));
        EnsureLoader();
        sprites[sprite.name] = sprite;
        bool wasMissing = missing.TryRemove(sprite.name, out _);
        // Resources keeps what it was given; let it ask again for a name it already served.
        if ((wasMissing || served.ContainsKey(sprite.name)) && wired != null) InstallLoader(wired);
        return sprite;
    }

    /// <summary>Registers the whole of <paramref name="texture"/> as the sprite <paramref name="name"/> (the texture is used, not copied).</summary>
    public static Sprite Register(string name, Texture2D texture, float pixelsPerUnit = 100f, Vector2? pivot = null) =>
        Register(new Sprite(name, texture, pixelsPerUnit, pivot));

    /// <summary>
    /// Copies <paramref name="image"/> onto a shared page and registers that place as the sprite
    /// <paramref name="name"/>. Sprites on one page draw in one batch; pack at start-up, since a page
    /// changed after its first draw is uploaded again whole. Images larger than
    /// <see cref="MaxPackedSize"/> are registered as they are.
    /// </summary>
    public static Sprite Pack(string name, Texture2D image, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(image);
        if (image.width > MaxPackedSize || image.height > MaxPackedSize) return Register(name, image, pixelsPerUnit, pivot);
        PixelRect place;
        Texture2D page;
        lock (gate) (page, place) = Place(image);
        return Register(new Sprite(name, page, place, pixelsPerUnit, pivot));
    }

    /// <summary>The sprite registered as <paramref name="name"/>, else its placeholder (logged the first time).</summary>
    public static Sprite Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        EnsureLoader();
        if (sprites.TryGetValue(name, out var sprite)) return sprite;
        if (missing.TryGetValue(name, out var stand)) return stand;
        var made = BuiltinSprites.PlaceholderFor(name);
        if (missing.TryAdd(name, made)) Log.Error($"Sprite '{name}' is not registered; drawing a placeholder.");
        return missing[name];
    }

    public static bool TryGet(string name, out Sprite sprite)
    {
        if (name != null && sprites.TryGetValue(name, out var found)) { sprite = found; return true; }
        sprite = null!;
        return false;
    }

    public static bool Contains(string name) => name != null && sprites.ContainsKey(name);

    /// <summary>
    /// Serves sprites from the atlas through <paramref name="store"/>'s <c>Load&lt;Sprite&gt;</c>. The
    /// atlas does this for <see cref="Resources.Default"/> by itself whenever it is used.
    /// </summary>
    public static void InstallLoader(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterLoader<Sprite>(static path =>
        {
            served.TryAdd(path, 0);
            return Get(path);
        });
    }

    static void EnsureLoader()
    {
        ResourceStore store = Resources.Default;
        if (ReferenceEquals(Volatile.Read(ref wired), store)) return;
        lock (gate)
        {
            if (ReferenceEquals(wired, store)) return;
            InstallLoader(store);
            Volatile.Write(ref wired, store);
        }
    }

    // ---- packing: rows of images on shared pages ----

    sealed class Page(Texture2D texture)
    {
        public readonly Texture2D Texture = texture;
        public int X, Y, RowHeight;
    }

    static (Texture2D, PixelRect) Place(Texture2D image)
    {
        int w = image.width + 2 * Padding, h = image.height + 2 * Padding;
        Page? page = null;
        foreach (var p in pages)
        {
            if (p.X + w > PageSize) { p.Y += p.RowHeight; p.X = 0; p.RowHeight = 0; }
            if (p.Y + h <= PageSize) { page = p; break; }
        }
        if (page == null)
        {
            page = new Page(new Texture2D(PageSize, PageSize, $"Atlas page {pages.Count}"));
            pages.Add(page);
        }
        int x = page.X + Padding, y = page.Y + Padding;
        page.X += w;
        page.RowHeight = Math.Max(page.RowHeight, h);
        Copy(image, page.Texture, x, y);
        return (page.Texture, new PixelRect(x, y, image.width, image.height));
    }

    /// <summary>Copies the image and repeats its edge pixels one pixel outwards, so filtering never reads a neighbour.</summary>
    static void Copy(Texture2D image, Texture2D page, int x, int y)
    {
        int w = image.width, h = image.height;
        page.Blit(image, x, y, blend: false);
        page.Blit(image, new PixelRect(0, 0, w, 1), x, y - 1, blend: false);
        page.Blit(image, new PixelRect(0, h - 1, w, 1), x, y + h, blend: false);
        page.Blit(page, new PixelRect(x, y - 1, 1, h + 2), x - 1, y - 1, blend: false);
        page.Blit(page, new PixelRect(x + w - 1, y - 1, 1, h + 2), x + w, y - 1, blend: false);
    }
}

/// <summary>The engine's own images: the placeholder for missing sprites and a soft round dot for particles and weather.</summary>
internal static class BuiltinSprites
{
    static readonly Lazy<Texture2D> checker = new(MakeChecker);
    static readonly Lazy<Sprite> softDot = new(() => new Sprite("Engine/SoftDot", MakeSoftDot(), 64f));

    public static Texture2D PlaceholderTexture => checker.Value;

    /// <summary>A round white dot fading out to its edge, one world unit across.</summary>
    public static Sprite SoftDot => softDot.Value;

    public static Sprite PlaceholderFor(string name) => new(name, checker.Value, 16f) { isPlaceholder = true };

    static Texture2D MakeChecker()
    {
        var t = new Texture2D(16, 16, "Engine/Missing") { filterMode = FilterMode.Point };
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                t.SetPixel(x, y, ((x / 4) + (y / 4)) % 2 == 0 ? Color.magenta : Color.black);
        return t;
    }

    static Texture2D MakeSoftDot()
    {
        const int n = 64;
        var t = new Texture2D(n, n, "Engine/SoftDot");
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Mathf.Clamp01(1f - d);
                t.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
            }
        return t;
    }
}
