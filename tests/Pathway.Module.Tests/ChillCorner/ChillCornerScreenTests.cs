/*
 * Covers the main screen around the bag and the missions: footer, layout, texts, back button, back
 * key and error panel. Pure rules such as name shortening, mission state and reward texts are
 * called directly and need no scene. The other tests start a scene, open the corner, act through
 * taps or the back key and step until the screen has settled. Layout is judged by world
 * rectangles, which must be read again after something has moved or changed its size. What the
 * host would receive is read from the scene's recorded actions.
 */
using Pathway.Module.ChillCorner;
using Pathway.Module.Net;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.Text;
using Pathway.Server.Faults;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Xunit;

namespace Pathway.Module.Tests.ChillCorner;

/// <summary>
/// xUnit builds the font fixture once for the class and passes it to every test instance; only the
/// test that measures labels uses it.
/// </summary>
public class ChillCornerScreenTests(LatinAndThaiFonts machineFonts) : IClassFixture<LatinAndThaiFonts>
{
    /// <summary>
    /// 21 characters are the most that stay whole. With 22, the first 18 and three dots remain,
    /// which makes 21 again. Letters with Vietnamese marks must become capitals too.
    /// </summary>
    [Theory]
    [InlineData("Abcdefghijklmnopqrstu", "ABCDEFGHIJKLMNOPQRSTU")]
    [InlineData("Abcdefghijklmnopqrstuv", "ABCDEFGHIJKLMNOPQR...")]
    [InlineData("Nguyễn Thị Minh Khai", "NGUYỄN THỊ MINH KHAI")]
    public void A_name_over_21_characters_keeps_18_and_an_ellipsis_all_in_capitals(string name, string shown) =>
        Assert.Equal(shown, MainScreenController.DisplayName(name));

    /// <summary>
    /// The footer holds five buttons of at most 176 units. At 1000 they take 880, and the other 120
    /// are shared by four gaps of 30. At 880 nothing is left over, and at 800 the buttons shrink to
    /// 800 / 5 = 160. The folded footer is as wide as one button.
    /// </summary>
    [Theory]
    [InlineData(1000f, 176f, 30f)]
    [InlineData(880f, 176f, 0f)]
    [InlineData(800f, 160f, 0f)]
    public void The_footer_collapses_to_one_button_and_spreads_the_rest(float max, float min, float spacing)
    {
        // The bounds are plain arithmetic, so a controller outside any scene will do, as long as
        // it has the layout that receives the spacing.
        var screen = new MainScreenController { footerLayout = new HorizontalLayout() };
        screen.SetFooterBounds(max);
        Assert.Equal((max, min, spacing), (screen.maxContentFooterValue, screen.minContentFooterValue, screen.footerLayout.Spacing));
    }

    [Fact]
    public async Task The_chill_button_unfolds_the_footer_in_steps_and_the_fold_button_folds_it_again()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner("demo");
        var chill = scene.WaitForChill();
        var footer = chill.footerContentRect!;
        Assert.Equal((false, chill.minContentFooterValue), (chill.isMaxFooter, footer.SizeDelta.X));
        Assert.Equal(MainScreenTemplate.FOOTER_WIDTH, chill.maxContentFooterValue);
        Assert.Equal(chill.chillBtn!.Node.Rect.Width, chill.minContentFooterValue);

        scene.Tap(chill.chillBtn!.Node);
        Assert.True(chill.isMaxFooter && chill.footerBtn!.Node.ActiveSelf);
        // Directly after the tap the width lies strictly between both ends, which shows that the
        // footer grows in steps and does not jump.
        Assert.InRange(footer.SizeDelta.X, chill.minContentFooterValue + 1, chill.maxContentFooterValue - 1);
        scene.StepFor(0.4f);
        Assert.Equal(chill.maxContentFooterValue, footer.SizeDelta.X);

        scene.Tap(chill.footerBtn.Node);
        scene.StepFor(0.4f);
        Assert.Equal((false, chill.minContentFooterValue), (chill.isMaxFooter, footer.SizeDelta.X));
        // The fold button belongs to the unfolded footer and disappears with it.
        Assert.False(chill.footerBtn.Node.ActiveSelf);
    }

    [SkippableTheory]
    [InlineData("en")]
    [InlineData("vi")]
    [InlineData("th")]
    public async Task Unfolded_the_footer_the_bag_the_back_button_and_the_fold_button_keep_apart_and_every_label_is_one_whole_line(string language)
    {
        var fonts = machineFonts.Require();
        await using var scene = await ModuleScene.StartAsync();
        // The fonts are set before the corner opens, so its labels are laid out with them from the
        // start; other fonts would give other widths.
        scene.Ui.Fonts = fonts;
        scene.OpenChillCorner("demo", language);
        var chill = scene.WaitForChill();
        var back = chill.backBtn!.Node.WorldRect;
        var footer = chill.footerContentRect!.WorldRect;
        var folded = chill.chillTxt!;
        Assert.False(back.Overlaps(footer), $"the back button at {back} lies on the folded footer at {footer}");
        Assert.Single(folded.CurrentLayout.Lines);

        scene.Tap(chill.chillBtn!.Node);
        scene.StepFor(0.4f);
        // The footer has grown, so its old rectangle no longer holds. The back button's rectangle
        // from before the tap is used again.
        footer = chill.footerContentRect.WorldRect;
        var blocks = new (string Name, Rect Rect)[]
        {
            ("footer", footer), ("bag panel", chill.bagRect!.Find("face")!.WorldRect), ("back button", back), ("fold button", chill.footerBtn!.Node.WorldRect),
        };
        // Skipping past the current index compares each pair once: four blocks make six pairs.
        foreach (var (a, i) in blocks.Select((b, i) => (b, i)))
        {
            foreach (var b in blocks.Skip(i + 1))
            {
                Assert.False(a.Rect.Overlaps(b.Rect), $"{language}: the {a.Name} at {a.Rect} overlaps the {b.Name} at {b.Rect}");
            }
        }

        // The tabs are checked apart from the blocks above because they may reach a little under
        // the bag panel, which the pair check would reject.
        Assert.False(back.Overlaps(chill.bagRect.Find("tabs")!.WorldRect), "the back button covers the bag's tabs");
        foreach (var label in new[] { chill.arenaTxt!, chill.pronunTxt!, chill.breakingTxt!, chill.enjoyTxt!, folded })
        {
            // If both opposite corners of a label lie in the footer, the whole rectangle does.
            Assert.True(footer.Contains(label.WorldRect.Min) && footer.Contains(label.WorldRect.Max), $"{label.Text} at {label.WorldRect} is cut by the footer {footer}");
            Assert.Single(label.CurrentLayout.Lines);
            // Half a unit is allowed for rounding. One line alone is not enough, since a long line
            // could still run over the button's edge.
            Assert.True(label.ContentSize.X <= label.Rect.Width + 0.5f, $"{language}: \"{label.Text}\" runs past its button");
        }
    }

    [Fact]
    public async Task The_bag_tabs_stand_beside_the_panel_and_its_grid_sits_in_the_middle_of_it()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner("demo");
        var chill = scene.WaitForChill();
        var face = chill.bagRect!.Find("face")!.WorldRect;
        foreach (var tab in new[] { chill.bagTab!, chill.shirtTab!, chill.trouserTab!, chill.shoeTab! })
        {
            var box = tab.background!.WorldRect;
            // The intersection is taken only when the rectangles meet; otherwise nothing of the
            // tab is hidden.
            var hidden = box.Overlaps(face) ? box.Intersect(face).Width : 0;
            // At most 15 percent of a tab's width may lie under the panel, so 15 units of a tab
            // 100 wide.
            Assert.True(hidden <= box.Width * 0.15f, $"{tab.Node.Name}: {hidden} of {box.Width} lies under the panel");
        }

        var cells = chill.lstFirstInventoryItem.Select(c => c.Node.WorldRect).ToList();
        // The grid is centred when the space left of its first column equals the space right of
        // its last, give or take two units.
        var left = cells.Min(c => c.X) - face.X;
        var right = face.XMax - cells.Max(c => c.XMax);
        Assert.InRange(left - right, -2f, 2f);
    }

    /// <summary>
    /// A claimed record means completed even with a mark of 0. Unclaimed, 5 of 5 can be claimed and
    /// 4 of 5 is in progress. A mark of 9 that belongs to another mission does not count, so that
    /// case stays in progress.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false, true, QuestItemType.Reward)]
    [InlineData(5, 4, false, true, QuestItemType.InProgress)]
    [InlineData(5, 0, true, true, QuestItemType.Completed)]
    [InlineData(5, 9, false, false, QuestItemType.InProgress)]
    public void A_missions_group_comes_from_its_first_record(int threshold, int mark, bool claimed, bool hasRecord, QuestItemType type)
    {
        var mission = new QuestItemData { _id = "q", complete_threshold = threshold };
        // The second record has the opposite claimed flag, so reading the last one, or any claimed
        // one, would give a wrong group.
        QuestUserRecordData[] records = hasRecord
            ? [new() { quest_id = "q", completed_mark = mark, reward_claimed = claimed }, new() { quest_id = "q", reward_claimed = !claimed }]
            : [new() { quest_id = "other", completed_mark = mark }];
        Assert.Equal(type, QuestItemController.StateOf(mission, records));
    }

    [Fact]
    public async Task In_thai_and_vietnamese_the_missions_are_titled_with_the_servers_translations_and_the_footer_in_the_language()
    {
        foreach (var (language, breaking) in new[] { ("th", "เบรกกิ้ง"), ("vi", "Đột phá") })
        {
            await using var scene = await ModuleScene.StartAsync();
            scene.OpenChillCorner("demo", language);
            var chill = scene.WaitForChill();
            var pop = chill.missionPop!;
            // Rows without an id hold no mission and have no translations to compare with.
            var rows = pop.lstEternalRewardItem.Concat(pop.lstEternalInprogressItem).Concat(pop.lstEternalCompletedItem).Where(r => r.myData._id.Length > 0).ToList();
            // Without this check an empty list would pass the loop below unnoticed.
            Assert.NotEmpty(rows);
            foreach (var row in rows)
            {
                var expected = row.myData.name!.translations.Single(t => t.language == language).value;
                Assert.Equal(expected, row.titleTxt!.Text);
                // The translation must differ from the default text, or a title that wrongly fell
                // back to the default would go unseen.
                Assert.NotEqual(row.myData.name.value, row.titleTxt.Text);
            }

            Assert.Equal(breaking, chill.breakingTxt!.Text);
        }
    }

    /// <summary>
    /// Thai has a translation and uses it. English has none, and the Vietnamese one is only a
    /// space, so both fall back to the default text.
    /// </summary>
    [Theory]
    [InlineData("  Pass 5 stages \n", "th", "ผ่าน 5 ด่าน")]
    [InlineData("Pass 5 stages", "en", "Pass 5 stages")]
    [InlineData("Pass 5 stages", "vi", "Pass 5 stages")]
    public void A_missions_title_is_its_translation_for_the_language_or_else_its_default_text(string value, string language, string title)
    {
        var name = new QuestItemTranslateData { value = value, translations = [new() { language = "th", value = "ผ่าน 5 ด่าน" }, new() { language = "vi", value = " " }] };
        Assert.Equal(title, QuestItemController.Title(name, language));
    }

    /// <summary>
    /// A count is written only from two boxes on, so 0 and 1 both give the bare name. Tokens carry
    /// their amount inside the brackets.
    /// </summary>
    [Theory]
    [InlineData("BOX", 1, "[Space box]")]
    [InlineData("BOX", 0, "[Space box]")]
    [InlineData("BOX", 3, "3 [Space box]")]
    [InlineData("TOKEN", 50, "[50 KIBO]")]
    public void Reward_texts(string type, int amount, string text) =>
        Assert.Equal(text, type == "BOX" ? RewardPopupController.BoxText(amount, "Space box") : RewardPopupController.TokenText(amount, "KIBO"));

    /// <summary>
    /// Every placeholder in the text is replaced, not just the first, and a question without one
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData("Pick _abcxyz_? Really _abcxyz_?", "Pick <b>[Girl]</b>? Really <b>[Girl]</b>?")]
    [InlineData("Are you sure?", "Are you sure?")]
    public void The_gender_question_names_the_gender_wherever_it_asks(string text, string shown) =>
        Assert.Equal(shown, ConfirmGenderPopupController.Question(text, "Girl"));

    [Fact]
    public async Task Only_completed_missions_show_no_separator_and_a_trimmed_name()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner("demo");
        var chill = scene.WaitForChill();
        var popup = chill.missionPop!;

        // The call replaces the missions loaded for demo with a single claimed one, so the groups
        // and rows it does not need must be hidden again.
        popup.SetFullEternalMissionsData(
            [new() { _id = "a", name = new QuestItemTranslateData { value = " Read a story\n" }, complete_threshold = 1 }],
            [new() { quest_id = "a", completed_mark = 1, reward_claimed = true }]);

        // With only one group there is nothing to separate, not even above the completed missions.
        Assert.False(popup.eInprogressLine!.ActiveSelf);
        Assert.False(popup.eCompletedLine!.ActiveSelf);
        Assert.False(popup.eRewardGO!.ActiveSelf);
        Assert.True(popup.eCompletedGO!.ActiveSelf);
        Assert.Equal("Read a story", popup.lstEternalCompletedItem[0].titleTxt!.Text);
        // This mission names no reward, and the item icon is the one that shows.
        Assert.True(popup.lstEternalCompletedItem[0].itemIcon!.ActiveSelf);
        Assert.False(popup.lstEternalCompletedItem[1].Node.ActiveSelf);
    }

    /// <summary>
    /// An empty or unknown screen name leads to the arena with code 0, so the button has somewhere
    /// to go in these cases too.
    /// </summary>
    [Theory]
    [InlineData("", "open_arena", 0)]
    [InlineData("pronun_screen", "open_pronun", 1)]
    [InlineData("breaking_screen", "open_breaking", 2)]
    [InlineData("enjoy_screen", "open_enjoy", 3)]
    [InlineData("settings", "open_arena", 0)]
    public async Task The_back_button_returns_to_the_host_screen_the_user_came_from(string lastScreen, string action, int code)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner("demo", lastScreen: lastScreen);
        var chill = scene.WaitForChill();

        scene.Tap(chill.backBtn!.Node);
        Assert.True(scene.StepUntilAction(action));
        Assert.Equal((code, ""), (scene.Actions.Last().actionCode, scene.Actions.Last().actionKey));
        // The loading view covers the corner once the host has been told to take over.
        Assert.True(scene.LoadingShown);
    }

    [Fact]
    public async Task The_back_key_asks_to_quit_unless_a_popup_is_open_and_no_keeps_the_screen()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner("demo");
        var chill = scene.WaitForChill();

        chill.missionPop!.ZoomIn();
        // The key is pressed while the missions are still opening, and even then the popup must
        // hold back the quit question.
        scene.Ui.TestInput!.PressBack();
        scene.Step(4);
        Assert.False(chill.quitPop!.Node.ActiveSelf);
        Assert.True(scene.StepUntil(() => chill.missionPop.cover is { ActiveSelf: false }));
        chill.missionPop.ZoomOut();
        // The quit question can come only after the missions popup is fully hidden, so its closing
        // is awaited first.
        Assert.True(scene.StepUntil(() => !chill.missionPop.Node.ActiveSelf));

        scene.Ui.TestInput.PressBack();
        Assert.True(scene.StepUntil(() => chill.quitPop.Node.ActiveSelf && !chill.quitPop.isScaling));
        Assert.Equal("Do you want to leave the chill corner?", chill.quitPop.questionTxt!.Text);
        scene.Tap(chill.quitPop.noBtn!.Node);
        Assert.True(scene.StepUntil(() => !chill.quitPop.Node.ActiveSelf));
        Assert.False(scene.Ui.QuitRequested);

        // Asking a second time shows that No has put everything back and the key still works.
        scene.Ui.TestInput.PressBack();
        Assert.True(scene.StepUntil(() => chill.quitPop.Node.ActiveSelf && !chill.quitPop.isScaling));
        scene.Tap(chill.quitPop.yesBtn!.Node);
        Assert.True(scene.Ui.QuitRequested);
    }

    [Fact]
    public async Task A_bag_that_cannot_load_ends_in_the_error_panel_whose_retry_loads_it()
    {
        // The fault is set in the start options, so the very first load of the bag already fails.
        await using var scene = await ModuleScene.StartAsync(o => o.Faults.Add(new FaultRule("/api/v1/inventories/detail", FaultKind.Status, 500)));
        scene.OpenChillCorner("demo");
        // The load will not finish here, so the test waits only until the screen exists and then
        // for the error panel.
        Assert.True(scene.StepUntil(() => scene.Controller.chillCornerScr is not null));
        var chill = scene.Chill();
        Assert.True(scene.StepUntil(() => chill.loadErrorPanel!.ActiveSelf), "No error panel.");
        Assert.Equal("We could not load: your bag. Check your connection and try again.", chill.loadErrorText!.Text);
        // The loading view must make way, or the panel's retry button would be covered.
        Assert.False(scene.LoadingShown);

        // The error panel does not count as an open popup: the back key still offers to quit, and
        // No returns to the panel.
        scene.Ui.TestInput!.PressBack();
        Assert.True(scene.StepUntil(() => chill.quitPop!.Node.ActiveSelf && !chill.quitPop.isScaling),
            $"The back key did not offer to quit: cover {chill.cover!.ActiveSelf}, loading {scene.LoadingShown}, error {chill.loadErrorPanel!.ActiveInHierarchy}, active {chill.Node.ActiveInHierarchy}");
        scene.Tap(chill.quitPop!.noBtn!.Node);
        Assert.True(scene.StepUntil(() => !chill.quitPop.Node.ActiveSelf));

        scene.Server.Faults.Clear();
        scene.Tap(chill.loadErrorRetryBtn!.Node);
        Assert.True(scene.StepUntil(() => chill.cover is { ActiveSelf: false } && !chill.loadErrorPanel!.ActiveSelf), scene.LogTail());
        Assert.Equal(2, chill.maxPageId);
        // The host learns that the screen is ready once the retry has brought the bag.
        Assert.Contains("unity_loading_screen_ready", scene.ActionNames);
    }
}
