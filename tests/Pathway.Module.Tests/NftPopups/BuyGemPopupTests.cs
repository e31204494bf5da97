/*
 * Checks the gem shop popup: cell sizes, pack names, buying, refusals and the balances shown
 * afterwards. The two theories call pure static helpers, while the scene tests open the popup as
 * collector, who starts with 1,500 tokens and 260 gems. They tap a pack, wait for the action to
 * end and read the notification and counters.
 */
using Pathway.Module.NftPopups;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.LearningMap;
using Pathway.Module.Tests.NftCorner;
using Xunit;

namespace Pathway.Module.Tests.NftPopups;

public class BuyGemPopupTests
{
    /// <summary>
    /// Three cells and two gaps must fit the width: 3 × 343.7 + 2 × 10 = 1051.1 at 1080, and 3 ×
    /// 350 + 2 × 92.5 = 1235 at 1440. In both rows the height is 1.65 times the side.
    /// </summary>
    [Theory]
    [InlineData(1080f, 343.7f, 567.1f, 10f)]
    [InlineData(1440f, 350f, 577.5f, 92.5f)]
    public void Pack_cells_fit_three_to_a_row_for_the_width(float width, float side, float height, float spacing)
    {
        var cell = PopupBuyGem.CellSize(width);
        Assert.Equal(side, cell.X, 0.05f);
        Assert.Equal(height, cell.Y, 0.05f);
        Assert.Equal(spacing, PopupBuyGem.Spacing(width), 0.05f);
    }

    /// <summary>
    /// The plural starts at 2, and negative amounts are shown as 0.
    /// </summary>
    [Theory]
    [InlineData(60, "60 Gems")]
    [InlineData(2, "2 Gems")]
    [InlineData(1, "1 Gem")]
    [InlineData(0, "0 Gem")]
    [InlineData(-3, "0 Gem")]
    public void A_pack_names_its_gems(int amount, string expected) => Assert.Equal(expected, GemsBox.AmountText(amount));

    [Fact]
    public async Task Exactly_enough_tokens_buy_the_pack_and_then_too_few_are_refused()
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("collector");
        scene.Tap(nft.gemBtn!.Node);
        var popup = scene.WaitForPopup<PopupBuyGem>();
        // Waits until the content has slid to its resting place before cells are tapped.
        Assert.True(scene.StepUntil(() => popup.content!.AnchoredPosition.X == 0));
        var shown = popup.lstItem.Where(c => c.Node.ActiveSelf).ToList();
        Assert.Equal(6, shown.Count);
        Assert.Equal(("10 Gems", "50.00"), (shown[0].content!.Text, shown[0].txtGold!.Text));
        Assert.Equal("1,500.00", popup.txtCoin[0]!.Text.Replace(" ", ""));

        // This pack costs the whole token balance, so it tests the exact limit: gems go from 260
        // to 710 and tokens to 0.00.
        var pack = shown.Single(c => c.myData!.amount == 450);
        scene.Tap(pack.Node);
        scene.WaitForAction(popup);
        Assert.Equal("Purchase complete!", popup.txtNotification!.Text);
        Assert.True(scene.StepUntil(() => popup.txtCoin[1]!.Text == "710"), popup.txtCoin[1]!.Text);
        Assert.Equal("0.00", popup.txtCoin[0]!.Text);

        // The cheapest pack costs 50 and no tokens are left, so the purchase is refused and the
        // gems stay at 710.
        scene.Tap(shown[0].Node);
        scene.WaitForAction(popup);
        Assert.Equal("You don't have enough KIBO tokens.", popup.txtNotification.Text);
        Assert.Equal("710", popup.txtCoin[1]!.Text);
    }

    [Fact]
    public async Task A_price_changed_since_opening_buys_nothing()
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("collector", language: "th");
        scene.Tap(nft.gemBtn!.Node);
        var popup = scene.WaitForPopup<PopupBuyGem>();
        var pack = popup.lstItem[0];
        // Changes the price only in the cell's own data, so the offer sent no longer matches the
        // server's 50.
        pack.myData!.price = 1;

        pack.OnClick();
        scene.WaitForAction(popup);
        Assert.Equal("ราคานี้เปลี่ยนไปแล้ว โปรดดูข้อเสนอใหม่", popup.txtNotification!.Text);
        // The refusal also brings the current price back into the cell. The server's balance below
        // shows that nothing was bought.
        Assert.Equal(50, pack.myData!.price);
        var balances = await scene.GetAsync("/api/v1/earns/balances", "collector");
        Assert.Equal(260, balances.data!.balance_gem!.balance);

        scene.Tap(popup.closeBtn!.Node);
        scene.WaitForClosed<PopupBuyGem>();
    }

    [Fact]
    public async Task A_purchase_from_the_main_arena_updates_its_top_bar()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("collector");
        scene.WaitForMap();
        var screen = scene.Screen;
        Assert.Equal("260", screen.gemTxt!.Text);
        scene.Tap(screen.gemBtn!.Node);
        var popup = scene.WaitForPopup<PopupBuyGem>();
        Assert.True(scene.StepUntil(() => popup.content!.AnchoredPosition.X == 0));

        scene.Tap(popup.lstItem.Single(c => c.Node.ActiveSelf && c.myData!.amount == 450).Node);
        scene.WaitForAction(popup);
        Assert.Equal("Purchase complete!", popup.txtNotification!.Text);
        // Waits for the balance request to end as well, because the token text is read right after
        // it.
        Assert.True(scene.StepUntil(() => screen.gemTxt.Text == "710" && screen.isGetBalanceCompleted), screen.gemTxt.Text);
        Assert.Equal("0.00", screen.tokenTxt!.Text);
    }
}
