/*
 * Checks the inventory grid of the NFT chill corner: which cells show and in what order, the tab
 * filter, the freezing and level-up timers, the cell pool, the layout and the picture fallback.
 * Every test opens the corner as collector, whose inventory gives twelve visible cells plus the
 * hidden one of the equipped tutor. Cells come from the pool lstInvenItem, and ShownCells reads
 * only the active ones, so it must be read again after a tab change or reload.
 */
using Pathway.Module.Net;
using Pathway.Module.NftCorner.NFTChillCorner;
using Pathway.Module.Tests.Host;
using Pathway.Ui.Platform;
using Xunit;

namespace Pathway.Module.Tests.NftCorner;

public class NftInventorySceneTests
{
    [Fact]
    public async Task Collector_grid_shows_every_item_but_the_equipped_tutor_in_order_and_the_tabs_filter_it_across_reloads()
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("collector");

        var cells = scene.ShownCells;
        Assert.Equal(12, cells.Count);
        Assert.DoesNotContain(cells, c => c.myDetailData!.id == nft.activatedTutorID);
        // Tutors come first, then boxes, each group from the highest quality down. The first seven
        // entries are the tutors and the last five the boxes.
        Assert.Equal([4, 4, 3, 3, 2, 1, 1, 5, 4, 3, 2, 1], cells.Select(c => c.myDetailData!.quality));
        Assert.Equal(["Epic", "Epic", "Rare", "Rare", "Good", "Normal", "Normal", "Legendary", "Epic", "Rare", "Good", "Normal"],
            cells.Select(c => c.qualityTxt!.Text));
        // Only tutors have a level, so the level text splits the list at the same place.
        Assert.All(cells.Take(7), c => Assert.True(c.levelTxt!.ActiveSelf));
        Assert.All(cells.Skip(7), c => Assert.False(c.levelTxt!.ActiveSelf));

        scene.Tap(nft.tabTutorBtn!.Node);
        Assert.Equal(7, scene.ShownCells.Count);
        Assert.All(scene.ShownCells, c => Assert.Equal(MainScreenController.TYPE_TUTOR, c.myDetailData!.type));
        Assert.Equal((nft.activeTabCol, nft.inactiveAllCol), (nft.invenTabImages[1].Color, nft.allTabImg!.Color));

        // The reload fills the grid again, and the chosen tab must survive it, both as a filter
        // and as the highlighted button.
        nft.ReloadMainScreenData();
        scene.WaitForReload();
        Assert.Equal(InventoryTabType.Tutor, nft.myInventoryTabType);
        Assert.Equal(7, scene.ShownCells.Count);
        Assert.Equal(nft.activeTabCol, nft.invenTabImages[1].Color);

        // The collector owns no chipset, so this tab shows the empty view. The box tab after it
        // must hide that view again.
        scene.Tap(nft.tabChipsetBtn!.Node);
        Assert.Empty(scene.ShownCells);
        Assert.True(nft.emptyInventoryGO!.ActiveSelf);
        scene.Tap(nft.tabTutorBoxBtn!.Node);
        Assert.Equal(5, scene.ShownCells.Count);
        Assert.False(nft.emptyInventoryGO.ActiveSelf);
    }

    [Fact]
    public async Task The_drop_rates_of_an_epic_box_come_from_the_server_in_the_launch_language()
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("collector", language: "vi");
        var box = nft.detail_items.Single(d => d is { type: MainScreenController.TYPE_TUTOR_BOX, quality: 4 });

        // The lookup by item id uses the launch language, while the lookup by quality takes a
        // language of its own. The four rates add up to 100, and an unknown id yields an empty
        // text.
        Assert.Equal("10% ra KIBO Tốt\n45% ra KIBO Hiếm\n38% ra KIBO Sử thi\n7% ra KIBO Huyền thoại", nft.GetFullOpenBoxRateTextByItemId(box.id));
        Assert.Equal("10% Good KIBO\n45% Rare KIBO\n38% Epic KIBO\n7% Legendary KIBO", nft.GetFullOpenBoxRateText(box.quality, "en"));
        Assert.Equal("", nft.GetFullOpenBoxRateTextByItemId(-1));
    }

    [Fact]
    public async Task A_freezing_tutor_thaws_about_two_seconds_after_its_time_runs_out_and_becomes_tappable()
    {
        await using var scene = await ModuleScene.StartAsync(templates: RecordingItemPopup.Install);
        var nft = scene.OpenNftCorner("collector");
        // Status 3 marks a freezing item. Single also fails the test if the seeded inventory ever
        // holds two of them.
        var cell = scene.ShownCells.Single(c => c.myDetailData!.status == 3);
        Assert.Equal((true, true, false), (cell.freezingGO!.ActiveSelf, cell.freezingMaskGO!.ActiveSelf, cell.levelupGO!.ActiveSelf));
        Assert.Matches(@"^00:0[0-2]:\d\d$", cell.freezingTimeTxt!.Text);

        // A tap on a freezing item does nothing.
        scene.Tap(cell.Node);
        // Steps on for a moment, so that a popup opened by mistake would have been logged before
        // the check.
        scene.StepFor(0.2f);
        Assert.Empty(scene.Calls.Calls);

        // Time travel: the app stays in the background until a second before the release; the countdown is taken anew from
        // the clock. The jump is measured from the release itself, not from the countdown shown, which runs up to a second
        // ahead of it (the clock is read in whole seconds, at a fraction that depends on how long the corner took to load).
        var platform = (HeadlessPlatform)scene.Ui.Platform;
        var release = DateTimeOffset.UnixEpoch.AddMilliseconds(cell.myDetailData!.lock_release_time);
        platform.IsPaused = true;
        scene.Step();
        scene.Clock.Advance(release - TimeSpan.FromSeconds(1) - scene.Clock.GetUtcNow());
        platform.IsPaused = false;
        scene.Step(2);
        Assert.InRange(cell.countdownFreezingTime, 0, 1.1f);
        Assert.True(cell.isCountingDownFreezing);

        // Brackets the two-second delay after the countdown. With 0.8 s left, the cell must still
        // be frozen after 2.7 s and thawed after 3.0 s.
        scene.StepFor(cell.countdownFreezingTime + 1.9f);
        Assert.True(cell.freezingGO.ActiveSelf);
        scene.StepFor(0.3f);
        Assert.Equal((false, false, 1), (cell.freezingGO.ActiveSelf, cell.freezingMaskGO.ActiveSelf, cell.myDetailData!.status));
        Assert.True(cell.Node.ActiveSelf);

        scene.Tap(cell.Node);
        Assert.True(scene.StepUntil(() => scene.Calls.Calls.Count > 0), scene.LogTail());
        Assert.Equal([$"tutor.Show({cell.myData!.item_id})"], scene.Calls.Calls);
    }

    [Fact]
    public async Task A_levelling_tutor_cell_counts_down_under_its_shrinking_dark_overlay()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenNftCorner("collector");
        // Status 2 marks an item that is levelling up.
        var cell = scene.ShownCells.Single(c => c.myDetailData!.status == 2);

        Assert.True(scene.StepUntil(() => cell.levelupGO!.ActiveSelf), scene.LogTail());
        Assert.True(cell.levelupMaskGO!.ActiveSelf);
        Assert.Matches(@"^(02:00:0|01:5\d:)", cell.levelupTimeTxt!.Text);
        var fill = cell.levelupDarkImg!.FillAmount;
        // The lower bound leaves the overlay room to shrink, which the strict comparison below
        // needs.
        Assert.InRange(fill, 0.01f, 1f);
        scene.StepFor(2f);
        Assert.True(cell.levelupDarkImg.FillAmount < fill);
    }

    [Fact]
    public async Task The_pool_grows_to_show_every_item_and_a_narrow_canvas_gets_one_column()
    {
        await using var scene = await ModuleScene.StartAsync(templates: RecordingItemPopup.Install);
        var nft = scene.OpenNftCorner("collector");
        // Cuts the pool down to four cells, so the reload has to create the rest. ToList takes a
        // copy, because the loop removes entries from the list it would otherwise be walking.
        foreach (var extra in nft.lstInvenItem.Skip(4).ToList())
        {
            extra.Node.Destroy();
            nft.lstInvenItem.Remove(extra);
        }

        nft.ReloadMainScreenData();
        scene.WaitForReload();
        // A cell per inventory entry; the equipped tutor's stays hidden.
        Assert.Equal(nft.inventory_items.Count, nft.lstInvenItem.Count);
        Assert.Equal(12, scene.ShownCells.Count);
        // The last shown cell lies beyond the four that were kept, so it is a newly created one.
        // Tapping it proves that such cells react as well.
        var grown = scene.ShownCells[^1];
        scene.Tap(grown.Node);
        Assert.True(scene.StepUntil(() => scene.Calls.Calls.Count > 0), scene.LogTail());
        Assert.Equal([$"box.Show({grown.myData!.item_id})"], scene.Calls.Calls);

        scene.Controller.totalWid = 600;
        nft.SetupLayoutInventory();
        var grid = nft.inventoryGridLayout!;
        // The narrow scroll area is one cell with the padding on both sides: 60 + 340 + 60 = 460.
        Assert.Equal((1, 340f, 60f, 460f), (grid.ColumnCount, grid.CellSize.X, grid.Padding.Left, nft.inventoryScrollRect!.Node.SizeDelta.X));
        scene.Controller.totalWid = 1080;
        nft.SetupLayoutInventory();
        // Four cells of 205 with three gaps of 40 take 940 of the 1080 width, and no padding is
        // needed.
        Assert.Equal((4, 205f, 40f, 0f), (grid.ColumnCount, grid.CellSize.X, grid.Spacing.X, grid.Padding.Left));
        Assert.Equal(960f, nft.bottomRect!.SizeDelta.Y);

        // A taller canvas gives the grid the extra height.
        scene.Controller.totalHei = 2340;
        nft.SetupLayoutInventory();
        Assert.Equal((1380f, 1380f - MainScreenController.GRID_TOP, 1380f), (nft.bottomRect.SizeDelta.Y, nft.inventoryScrollRect.Node.SizeDelta.Y, nft.middleRect!.AnchoredPosition.Y));
    }

    [Fact]
    public async Task A_picture_that_cannot_be_fetched_leaves_the_quality_base_without_a_spinner()
    {
        await using var scene = await ModuleScene.StartAsync();
        var nft = scene.OpenNftCorner("collector");
        var cell = scene.ShownCells[0];
        // Quality 7 has no name or colour of its own, so the cell must fall back to Normal and the
        // first colour. The picture address points at the scene's server, which has no such file.
        var detail = new NFTChillItemDetailData { id = 1, type = 2, quality = 7, img_uri = scene.Domain + "/media/tutors/no-such-picture.png" };

        cell.SetData(scene.Controller, cell.myData!, detail);
        Assert.True(cell.loadingContentGO!.ActiveSelf);
        // The spinner must stop after a failed fetch too, not just after a successful one.
        Assert.True(scene.StepUntil(() => !cell.loadingContentGO.ActiveSelf), scene.LogTail());
        Assert.False(cell.contentImg!.ActiveSelf);
        Assert.Equal(("Normal", nft.arrayQualityColor[0]), (cell.qualityTxt!.Text, cell.qualityTxt.Color));
    }
}
