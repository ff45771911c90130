/*
 * Checks what a reward cell shows after SetInformation: the amount as text and the picture for the
 * reward's type. The constructor points the process-wide resource store at a temporary folder and
 * registers a loader that answers each path with a 4 by 4 sprite, so pictures exist without image
 * files. Dispose undoes this, since the store and the picture caches outlive a single test.
 */
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Utilities;

namespace Zidir.Game.Tests.Foundation.Rewards;

[Collection("GameState")]
public sealed class RewardElementTests : IDisposable
{
    readonly ShooterState state = new();
    readonly ResourceStore previous = Resources.Default;
    readonly TempFolder data = new();

    // Every reward picture path is served a small sprite of that name.
    public RewardElementTests()
    {
        Resources.Default = new ResourceStore(data.Path);
        Resources.RegisterLoader(path => new Sprite(path, 4, 4));
        GameResourcesUtils.ClearCaches();
    }

    public void Dispose()
    {
        // Cached pictures came from this test's loader, so they are dropped before the earlier
        // store returns; a later test could otherwise be handed them.
        GameResourcesUtils.ClearCaches();
        Resources.Default = previous;
        data.Dispose();
        state.Dispose();
    }

    [Theory]
    [InlineData(12500, "12,500")]
    [InlineData(0, "0")]
    [InlineData(1234567, "1,234,567")]
    public void The_amount_reads_with_thousands_commas_on_any_machine(int amount, string expected)
    {
        RewardElement cell = RewardElement.Create(new GameObject("Parent").transform, new(100, 110));
        // German groups digits with a dot, so 12500 would read 12.500 if the text followed the
        // current culture.
        using (new CultureScope(CultureScope.German()))
            cell.SetInformation(new RewardData(RewardType.Coin, amount), isBonus: false);
        Assert.Equal(expected, cell.value!.text);
        Assert.Same(GameResourcesUtils.GetRewardImage(RewardType.Coin), cell.icon!.sprite);
        Assert.True(cell.icon.enabled);
    }

    [Fact]
    public void A_cell_without_a_value_text_sets_only_the_icon()
    {
        var cell = new GameObject("Cell").AddComponent<RewardElement>();
        // The cell is put together by hand instead of through Create, which is what leaves value
        // null.
        cell.icon = new GameObject("Icon").AddComponent<Image>();
        cell.SetInformation(new RewardData(RewardType.Gem, 40), true);
        Assert.Same(GameResourcesUtils.GetRewardImage(RewardType.Gem), cell.icon.sprite);
        Assert.NotNull(cell.icon.sprite);
        Assert.Null(cell.value);
    }

    [Fact]
    public void A_stamina_reward_shows_no_icon_but_its_amount()
    {
        RewardElement cell = RewardElement.Create(new GameObject("Parent").transform, new(100, 110));
        // The coin goes in first so that the icon has a sprite to lose; on a fresh cell the null
        // check could pass without any clearing.
        cell.SetInformation(new RewardData(RewardType.Coin, 5), false);
        cell.SetInformation(new RewardData(RewardType.Stamina, 5), false);
        Assert.Null(cell.icon!.sprite);
        Assert.False(cell.icon.enabled);
        Assert.Equal("5", cell.value!.text);
    }
}
