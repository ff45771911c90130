/*
 * Checks the currency header: the figures and rank it draws from the player's records, the texts
 * that float up when a currency changes, and the width of the rank bar. The constructor puts the
 * records into GameData and Start then builds the header, so a test must call Start before it
 * changes a record. From then on the tests change the records alone, and the header follows
 * without being called. Finished texts go to the shared Header.poolTextChange and are taken from
 * there for later changes.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Records;
using Zidir.Foundation.Tables;
using Zidir.Game.Tests.Foundation;
using Zidir.Menus.Widgets;

namespace Zidir.Game.Tests.Menus.Widgets;

/// <summary>The currency header over records of the test's making, on the shipped rank table.</summary>
public sealed class HeaderTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the fresh state exists before the
    /// records below are set.
    /// </summary>
    readonly ShooterState state = new();
    Header header = null!;

    public HeaderTests()
    {
        GameData.staticRankData = Zidir.Engine.Content.Resources.Load<_StaticRankData>(StaticValue.PATH_JSON_STATIC_RANK_DATA)!;
        GameData.rankNames = Zidir.Engine.Content.Resources.Load<Dictionary<int, string>>(StaticValue.PATH_JSON_RANK_NAME)!;
        GameData.playerResources = new _PlayerResourcesData { coin = 13_000, gem = 40, medal = 7 };
        GameData.playerProfile = new _PlayerProfile { level = 5, exp = 1030 };
    }

    public void Dispose() => state.Dispose();

    /// <summary>
    /// Builds the header and runs one frame, so that its start has read the records. It is not part
    /// of the constructor because the tests of the bar width and the insignias need no header.
    /// </summary>
    void Start()
    {
        state.Build(() => header = Header.Create(UiBuild.Canvas("Menu").transform));
        state.Frame();
    }

    /// <summary>
    /// The texts in the air now. Pooled ones may still be children of the header but are inactive,
    /// so they are filtered out.
    /// </summary>
    List<ResourcesChangeText> Rising() => header.GetComponentsInChildren<ResourcesChangeText>().Where(t => t.gameObject.activeSelf).ToList();

    [Fact]
    public void It_starts_with_the_records_and_shows_the_rank()
    {
        Start();

        Assert.Equal(("13,000", "40", "7"), (header.coin!.text, header.gem!.text, header.medal!.text));
        Assert.Equal(("RANK LEVEL: 5", "SERGEANT"), (header.level!.text, header.rankName!.text));
        // 1030 of the 2060 that rank 6 needs: half the bar.
        Assert.Equal(Header.BarMax / 2f, header.levelBar!.sizeDelta.X, 3);
    }

    [Fact]
    public void A_purchase_of_1200_coins_floats_a_red_grouped_minus_over_the_coins_which_already_show_what_is_left()
    {
        Start();

        // Changes the record and not the header. The figure drops at once to 13,000 - 1,200 =
        // 11,800, while the floating text shows the difference.
        GameData.playerResources!.ConsumeCoin(1200);

        Assert.Equal("11,800", header.coin!.text);
        ResourcesChangeText text = Assert.Single(Rising());
        Assert.Equal(("-1,200", ResourcesChangeText.ConsumeColor), (text.content!.text, text.content.color));
        Assert.Same(header.transform, text.transform.parent);
        // Both points are taken on the screen, because the text and the figure have different
        // parents and their own positions cannot be compared.
        Vector2 from = text.rectTransform!.screenRect.center, coin = CurrencyFigure.ScreenPoint(header.coin);
        Assert.True(Vector2.Distance(from, coin) < 1f, $"the text starts at {from}, the coins are at {coin}");
    }

    [Fact]
    public void Gems_and_medals_float_green_when_received_and_red_when_spent_each_from_its_own_figure()
    {
        Start();

        // Gems go to 40 + 2,500 = 2,540 and medals to 7 - 3 = 4. The gem changes first, so its
        // text comes first in the list below.
        GameData.playerResources!.ReceiveGem(2500);
        GameData.playerResources.ConsumeMedal(3);

        Assert.Equal(("2,540", "4"), (header.gem!.text, header.medal!.text));
        var texts = Rising();
        Assert.Equal(["+2,500", "-3"], texts.Select(t => t.content!.text));
        Assert.Equal([ResourcesChangeText.ReceiveColor, ResourcesChangeText.ConsumeColor], texts.Select(t => t.content!.color));
        Assert.True(texts[0].rectTransform!.screenRect.center.X < texts[1].rectTransform!.screenRect.center.X, "the medal's text rises left of the gem's");
    }

    [Fact]
    public void A_text_rises_goes_back_to_the_pool_when_its_rise_ends_and_serves_the_next_change()
    {
        Start();
        // Two changes in a row need two texts, as the first is still rising when the second
        // begins.
        GameData.playerResources!.ReceiveCoin(5);
        GameData.playerResources.ReceiveCoin(6);
        var first = Rising();
        float startY = first[0].rectTransform!.anchoredPosition.Y;

        state.Seconds(ResourcesChangeText.RiseSeconds / 2f);
        Assert.True(first[0].rectTransform!.anchoredPosition.Y > startY, "the text does not rise");
        // The second half of the rise with 0.1 s to spare, so a rounded frame time cannot leave a
        // text just short of its end.
        state.Seconds(ResourcesChangeText.RiseSeconds / 2f + 0.1f);

        Assert.Empty(Rising());
        // Both texts wait in the pool. The two changes that follow must empty it and show the same
        // objects again instead of making new ones.
        Assert.Equal(2, Header.poolTextChange.Count);
        GameData.playerResources.ConsumeCoin(3);
        GameData.playerResources.ConsumeCoin(4);
        var again = Rising();
        Assert.Equal(2, again.Count);
        Assert.All(again, t => Assert.Contains(t, first));
        Assert.Equal(0, Header.poolTextChange.Count);
    }

    [Fact]
    public void A_pooled_text_destroyed_with_its_scene_counts_as_missing_and_a_new_one_is_made()
    {
        Start();
        GameData.playerResources!.ReceiveCoin(5);
        ResourcesChangeText old = Assert.Single(Rising());
        // Deactive puts the text into the pool before its object is destroyed, leaving a dead
        // entry, as happens when a scene goes away.
        old.Deactive();
        GameObject.Destroy(old.gameObject);
        state.Frame();
        // The pool still counts the destroyed text. The next change must therefore check that what
        // it takes out is alive, and make a new text if not.
        Assert.Equal(1, Header.poolTextChange.Count);

        GameData.playerResources.ReceiveCoin(6);

        ResourcesChangeText made = Assert.Single(Rising());
        Assert.True(made.IsAlive);
        Assert.Equal("+6", made.content!.text);
    }

    [Fact]
    public void New_experience_redraws_the_rank_and_its_bar()
    {
        Start();

        // Experience adds up over ranks: 1,030 + 1,100 = 2,130 passes the 2,060 that rank 6 needs.
        // The bar then shows 2,130 of the 2,790 for rank 7, not just the part earned since rank 6.
        GameData.playerProfile!.ReceiveExp(1100);

        Assert.Equal(("RANK LEVEL: 6", "STAFF SERGEANT"), (header.level!.text, header.rankName!.text));
        Assert.Equal(2130f / 2790f * Header.BarMax, header.levelBar!.sizeDelta.X, 3);
    }

    // Levels and experience on the shipped table (20 ranks; rank 2 needs 200, rank 6 needs 2060).
    [Theory]
    [InlineData(1, 0, Header.BarMin)]          // nothing yet: the minimum, not an empty bar
    [InlineData(1, 100, 73.5f)]                // half of 200, divided in floating point
    [InlineData(1, 10, Header.BarMin)]         // a sliver below the minimum shows the minimum
    [InlineData(5, 5000, Header.BarMax)]       // more than the next rank needs: full, never wider
    [InlineData(20, 0, Header.BarMax)]         // the top rank: full whatever the experience
    [InlineData(25, 100, Header.BarMax)]       // above the table: full
    public void The_rank_bar_width(int level, int exp, float width) =>
        Assert.Equal(width, Header.BarWidth(level, exp, GameData.staticRankData), 3);

    [Fact]
    public void A_next_rank_without_a_threshold_shows_a_full_bar()
    {
        // A table with no rank 2. Level 1 finds no threshold for its next rank and gets a full
        // bar; level 2 is itself missing but its next rank needs 500, so 300 fills three fifths.
        var gap = new _StaticRankData { new() { level = 1, exp = 0 }, new() { level = 3, exp = 500 }, new() { level = 4, exp = 900 } };

        Assert.Equal(Header.BarMax, Header.BarWidth(1, 40, gap));
        Assert.Equal(300f / 500f * Header.BarMax, Header.BarWidth(2, 300, gap), 3);
    }

    [Fact]
    public void Every_rank_of_the_table_has_an_insignia_of_its_own()
    {
        ArtBook book = ArtLibrary.Paint();
        // Holds one hash for each picture's pixels. Add returns false for a hash already present,
        // so two ranks with the same picture fail at the second one.
        var hashes = new HashSet<string>();
        foreach (StaticRankData rank in GameData.staticRankData!)
        {
            string name = StaticValue.PATH_IMAGE_RANK_ICON + rank.level;
            Assert.True(book.Contains(name), $"rank {rank.level} has no insignia");
            Assert.True(hashes.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
                System.Runtime.InteropServices.MemoryMarshal.AsBytes(book[name].texture.pixels)))), $"rank {rank.level} looks like another rank");
        }
        // Without this count, an empty or shortened rank table would pass the loop unnoticed.
        Assert.Equal(20, hashes.Count);
    }
}
