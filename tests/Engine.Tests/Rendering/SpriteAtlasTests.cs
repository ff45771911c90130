/*
 * Checks how sprites get into SpriteAtlas, by Register or Pack, and how they come out again, by
 * Get, TryGet, Resources or a ResourceStore. The atlas is reached through static calls, so the
 * tests take their names from UniqueName rather than fixed strings, and one test's sprites do not
 * answer for another's. Packing is checked down to the pixels of the shared page, including the
 * border around an image.
 */
using System.Numerics;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using Zidir.Engine.Tests.Content;
using static Zidir.Engine.Tests.Rendering.RenderKit;

namespace Zidir.Engine.Tests.Rendering;

public class SpriteAtlasTests
{
    readonly HeadlessHost host = new();

    [Fact]
    public void A_missing_sprite_gives_a_placeholder_that_draws_and_logs_once()
    {
        using var log = new LogCapture();
        string name = UniqueName("missing");
        Camera();
        var sr = Add<SpriteRenderer>("S");
        sr.sprite = SpriteAtlas.Get(name);
        Sprite again = SpriteAtlas.Get(name);
        host.Run(3);

        Assert.True(sr.sprite.isPlaceholder);
        Assert.Same(sr.sprite, again);
        Assert.NotNull(sr.sprite.texture);
        Assert.Equal(Color.magenta, sr.sprite.texture!.GetPixel(0, 0));
        Assert.Equal(name, Assert.Single(host.From(sr)).Name);
        // Two lookups and three drawn frames still leave one error for the name.
        Assert.Single(log.Errors(name));
        // Serving a placeholder does not register the name.
        Assert.False(SpriteAtlas.Contains(name));
    }

    [Fact]
    public void Registered_sprites_are_served_by_name_and_through_resources()
    {
        string name = UniqueName("icon");
        var sprite = SpriteAtlas.Register(name, Solid(8, 8, Color.green), 8f);
        Assert.Same(sprite, SpriteAtlas.Get(name));
        Assert.Same(sprite, Resources.Load<Sprite>(name));
        Assert.True(SpriteAtlas.TryGet(name, out var found) && found == sprite);
    }

    [Fact]
    public void A_sprite_registered_after_its_placeholder_was_served_replaces_it_everywhere()
    {
        using var log = new LogCapture();
        string name = UniqueName("late");
        // This first lookup makes the single error counted at the end; the lookups after Register
        // find the real sprite and add none.
        Sprite early = Resources.Load<Sprite>(name)!;
        Assert.True(early.isPlaceholder);

        var real = SpriteAtlas.Register(name, Solid(4, 4, Color.blue));
        Assert.Same(real, SpriteAtlas.Get(name));
        Assert.Same(real, Resources.Load<Sprite>(name));
        Assert.Single(log.Errors(name));
    }

    [Fact]
    public void A_store_given_the_loader_serves_atlas_sprites()
    {
        using var data = new TempDataFolder();
        var store = new ResourceStore(data.Root);
        SpriteAtlas.InstallLoader(store);
        string name = UniqueName("stored");
        var sprite = SpriteAtlas.Register(name, Solid(2, 2, Color.white));
        Assert.Same(sprite, store.Load<Sprite>(name));
    }

    [Fact]
    public void Packed_images_share_a_page_without_overlapping_and_keep_their_pixels()
    {
        var a = Solid(30, 20, Color.red, "a");
        // The odd corner pixel shows up an image that was flipped or shifted on its way into the
        // page.
        a.SetPixel(0, 0, Color.yellow);
        var b = Solid(25, 40, Color.blue, "b");
        Sprite sa = SpriteAtlas.Pack(UniqueName("a"), a, 10f, new Vector2(0.5f, 0f));
        Sprite sb = SpriteAtlas.Pack(UniqueName("b"), b, 10f);

        Assert.Same(sa.texture, sb.texture);
        Assert.Equal(SpriteAtlas.PageSize, sa.texture!.width);
        Assert.Equal((30, 20), (sa.width, sa.height));
        // At 10 pixels per unit, 30 x 20 pixels make 3 x 2 units.
        Assert.Equal(new Vector2(3f, 2f), sa.size);
        Assert.Equal(new Vector2(0.5f, 0f), sa.pivot);
        var ra = new Rect(sa.rect.x, sa.rect.y, sa.rect.width, sa.rect.height);
        var rb = new Rect(sb.rect.x, sb.rect.y, sb.rect.width, sb.rect.height);
        // Growing one rectangle by a pixel also demands a gap between the two, not just separate
        // areas.
        Assert.False(ra.Overlaps(rb.Expand(1f)));

        Texture2D page = sa.texture;
        Rgba32 yellow = Rgba32.From(Color.yellow), red = Rgba32.From(Color.red);
        Assert.Equal(yellow, page.GetPixel32(sa.rect.x, sa.rect.y));
        Assert.Equal(red, page.GetPixel32(sa.rect.x + 29, sa.rect.y + 19));
        Assert.Equal(Rgba32.From(Color.blue), page.GetPixel32(sb.rect.x + 24, sb.rect.y + 39));
        // Edges are repeated one pixel outwards so filtering never picks up a neighbour.
        Assert.Equal(yellow, page.GetPixel32(sa.rect.x - 1, sa.rect.y - 1));
        Assert.Equal(red, page.GetPixel32(sa.rect.x + 30, sa.rect.y + 20));
        // Column 29 is the image's last and 30 its repeated edge, so 31 must be untouched page.
        Assert.Equal(Rgba32.Transparent, page.GetPixel32(sa.rect.x + 31, sa.rect.y + 5));
    }

    [Fact]
    public void Images_too_big_to_pack_keep_their_own_texture()
    {
        // One side over the limit is enough, though the height is only 8.
        var big = Solid(SpriteAtlas.MaxPackedSize + 1, 8, Color.white, "big");
        Assert.Same(big, SpriteAtlas.Pack(UniqueName("big"), big).texture);
    }
}
