/*
 * Drives the chill corner's bag in a running module scene and checks what the screen controller
 * then holds and shows. Each test starts its own scene, opens the corner as the demo user and
 * waits for it to load before touching anything. From there the tests either hand a made-up
 * inventory to SetInventoryData, which replaces the loaded bag, or act as a user would with taps,
 * drags and page swipes. Movement needs the scene to be stepped, so checks that follow a tab
 * change or a page turn come after StepUntil or StepFor.
 */
using Pathway.Module.Host.Sound;
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.ChillCorner;
using Pathway.Module.Net;
using Pathway.Module.Tests.Host;
using Xunit;

namespace Pathway.Module.Tests.ChillCorner;

public class ChillCornerBagTests
{
    /// <summary>
    /// The odd token amount travels with the slots, so a test can tell that one SetInventoryData
    /// call also writes the token text.
    /// </summary>
    private static ChillCornerInventory Bag(int slots, params ChillCornerInventoryItemData[] items) => new()
    {
        other_items = new ChillCornerOtherItems { total_slots = slots, items = items },
        tokens = 7.25f,
    };

    /// <summary>
    /// Variants run 1, 2, 3, 4 and start again, so they stay within the four that have a picture;
    /// item 9, for example, gets variant 2.
    /// </summary>
    private static ChillCornerInventoryItemData[] Boxes(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new ChillCornerInventoryItemData { type = "BOX", variant = 1 + (i % 4), amount = 1, _id = "b" + i })];

    /// <summary>
    /// Only full sets of nine slots make a page. 27 slots give pages 0 to 2, and 10 items fill them
    /// as 9, 1 and 0. 20 slots give two pages, so the last two of 20 items appear on neither. 8
    /// slots give no page, which is written as a last page of -1.
    /// </summary>
    [Theory]
    [InlineData(27, 10, 2, new[] { 9, 1, 0 })]
    [InlineData(20, 20, 1, new[] { 9, 9 })]
    [InlineData(8, 3, -1, new int[0])]
    public async Task Slots_make_pages_of_nine_with_a_dot_each(int slots, int items, int lastPage, int[] perPage)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner("demo");
        var chill = scene.WaitForChill();

        chill.SetInventoryData(Bag(slots, Boxes(items)));

        Assert.Equal(lastPage, chill.maxPageId);
        Assert.Equal(perPage, Enumerable.Range(0, perPage.Length).Select(p => chill.dicInventoryData[p].Count));
        // With a last page of -1 no index passes the comparison, so all dots must be off.
        Assert.Equal(Enumerable.Range(0, MainScreenTemplate.PAGE_DOTS).Select(i => i <= lastPage), chill.lstPageIcon.Select(d => d.ActiveSelf));
        // An empty perPage yields 0 here: without a page the three given boxes must not reach the
        // cells, and the boxes loaded earlier for demo must be gone.
        Assert.Equal(Math.Min(perPage.FirstOrDefault(), 9), chill.lstFirstInventoryItem.Count(c => c.myData.type == "BOX"));
        Assert.Equal("7.25", chill.tokensTxt!.Text);
    }

    [Fact]
    public async Task Badges_show_from_two_and_boxes_take_their_variant_picture_or_none()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner("demo");
        var chill = scene.WaitForChill();

        // Variants 1 and 4 are the two ends of the valid range, 0 and 5 lie just outside it, and
        // the amounts 1, 2 and 3 stand on both sides of the badge's threshold.
        chill.SetInventoryData(Bag(9,
            new() { type = "BOX", variant = 1, amount = 1 },
            new() { type = "BOX", variant = 4, amount = 2 },
            new() { type = "BOX", variant = 0, amount = 3 },
            new() { type = "BOX", variant = 5, amount = 1 },
            new() { type = "SHOE", variant = 1, amount = 1 }));

        var cells = chill.lstFirstInventoryItem;
        Assert.Equal([false, true, true, false, false], cells.Take(5).Select(c => c.amountGO!.ActiveSelf));
        Assert.Equal(["2", "3"], cells.Skip(1).Take(2).Select(c => c.amountTxt!.Text));
        // Variants count from 1 and the pictures from 0, so variant 4 takes BoxVariants[3].
        Assert.Same(ChillArt.BoxVariants[0], cells[0].myIcon!.Sprite);
        Assert.Same(ChillArt.BoxVariants[3], cells[1].myIcon!.Sprite);
        Assert.Null(cells[2].myIcon!.Sprite);
        Assert.Null(cells[3].myIcon!.Sprite);
        Assert.False(cells[3].boxBands!.ActiveSelf);
        Assert.Same(ChillArt.Shoe, cells[4].myIcon!.Sprite);
        // The sixth cell got no item. An empty cell still has data, with type "NULL" and amount
        // -1, so code that reads myData meets no null there.
        Assert.Equal(("NULL", -1, false), (cells[5].myData.type, cells[5].myData.amount, cells[5].myIcon!.ActiveSelf));
    }

    [Fact]
    public async Task The_clothing_tabs_show_the_bags_items_of_their_kind()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner("demo");
        var chill = scene.WaitForChill();

        scene.Tap(chill.shirtTab!.myBtn!.Node);
        // The cover lies over the bag while tabs change, so the new state is read only once it has
        // gone.
        Assert.True(scene.StepUntil(() => chill.bagCover is { ActiveSelf: false } && chill.shirtTab.isActive));
        scene.StepFor(0.3f);
        Assert.False(chill.isShowingBagTab);
        Assert.False(chill.inventoryPageObj!.ActiveSelf);
        Assert.True(chill.shirtTab.demoContent!.ActiveInHierarchy);
        Assert.False(chill.firstBagLayout!.Node.ActiveSelf);
        // Demo owns two shirts; they fill the first cells and the rest of the tab is padded with
        // "NULL".
        Assert.Equal(["SHIRT", "SHIRT", "NULL"], chill.clothingCells[ClothingItemType.Shirt].Take(3).Select(c => c.myData.type));
        Assert.Equal(2, chill.clothingCells[ClothingItemType.Shoe][0].myData.amount);
        Assert.Same(chill.shirtTab, chill.GetActiveInventoryTab());

        scene.Tap(chill.bagTab!.myBtn!.Node);
        Assert.True(scene.StepUntil(() => chill.bagCover is { ActiveSelf: false } && chill.bagTab.isActive));
        scene.StepFor(0.3f);
        Assert.True(chill.isShowingBagTab);
        Assert.True(chill.firstBagLayout.Node.ActiveSelf && chill.inventoryPageObj.ActiveSelf);
        Assert.False(chill.shirtTab.demoContent.ActiveSelf);
    }

    // Window pixels: the 540-pixel window shows 1080 units, so a unit is half a pixel.
    [Theory]
    [InlineData(-60f, 5, 1)]
    [InlineData(-14f, 5, 0)]
    [InlineData(-60f, 1, 0)]
    [InlineData(-60f, 50, 0)]
    [InlineData(60f, 5, 0)]
    public async Task A_swipe_turns_a_page_only_when_long_enough_and_neither_too_quick_nor_too_slow(float units, int frames, int page)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner("demo");
        var chill = scene.WaitForChill();

        // Half of -60 units is a drag of 30 pixels to the left. Over 5 frames that turns the page;
        // 1 frame is too quick and 50 are too slow. A drag to the right asks for the page before
        // 0, which does not exist.
        scene.Ui.TestInput!.Drag(chill.lstFirstInventoryItem[4].Node, new Vector2(units / 2, 0), frames);
        scene.StepFor(1);

        Assert.Equal(page, chill.pageId);
        // Two layouts take turns: page 0 sits in the first and page 1 in the second.
        Assert.Equal(page == 0, chill.isFirstBag);
        Assert.Same(ChillArt.DotSelected, chill.lstPageIcon[page].Sprite);
        if (page == 1)
        {
            Assert.True(chill.secondBagLayout!.Node.ActiveSelf);
            Assert.False(chill.firstBagLayout!.Node.ActiveSelf);
            Assert.Equal(Vector2.Zero, chill.secondBagLayout.Node.AnchoredPosition);
            // Demo's seven items all fit on page 0, so page 1 holds nothing but empty cells.
            Assert.All(chill.lstSecondInventoryItem, c => Assert.Equal("NULL", c.myData.type));
        }
    }

    [Fact]
    public async Task No_page_follows_the_last_and_none_comes_before_the_first()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner("demo");
        var chill = scene.WaitForChill();

        // Listening starts after the corner has opened, because the opening plays a whoosh of its
        // own that would spoil the count below.
        var sounds = new List<string>();
        scene.Controller.soundManager.Played += sounds.Add;
        chill.SwipeBagPage(false);
        Assert.Equal(0, chill.pageId);
        // Three swipes are tried where only two pages follow, so the third must be refused.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            chill.SwipeBagPage(true);
            scene.StepFor(0.5f);
        }

        Assert.Equal(2, chill.pageId);
        // A refused swipe makes no sound, and it must not leave the cover lying over the bag
        // either.
        Assert.Equal(2, sounds.Count(s => s == GeneratedSounds.WHOOSH));
        Assert.False(chill.bagCover!.ActiveSelf);
        Assert.Same(ChillArt.DotSelected, chill.lstPageIcon[2].Sprite);
        Assert.Same(ChillArt.DotUnselected, chill.lstPageIcon[0].Sprite);
    }
}
