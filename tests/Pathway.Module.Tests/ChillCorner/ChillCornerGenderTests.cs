/*
 * Follows the figure that stands for the player, from the choice between boy and girl to its
 * dressed place on the main screen. Each test starts its own scene and opens the corner as a user
 * whose stored avatar type decides the path: 1 or 2 brings the figure in directly, anything else
 * opens the choice first. One test makes the choice and reads it back from the server, one writes
 * the type into the database before opening, and one watches a known figure walk in.
 */
using System.Numerics;
using Pathway.Module.ChillCorner;
using Pathway.Module.Tests.Host;
using Xunit;

namespace Pathway.Module.Tests.ChillCorner;

public class ChillCornerGenderTests
{
    [Fact]
    public async Task Choosing_the_girl_asks_first_then_saves_her_and_the_next_opening_shows_her_directly()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner("newcomer");
        var chill = scene.WaitForChill();
        var gender = chill.genderScr!;
        // The footer is unfolded while the choice is open and folds once a figure has been tapped.
        Assert.True(chill.isMaxFooter);

        scene.Tap(gender.femaleLayout!.Node);
        var confirm = chill.confirmGenderPop!;
        // The popup grows into place, so its buttons are tapped only after the scaling has ended.
        Assert.True(scene.StepUntil(() => confirm.Node.ActiveSelf && !confirm.isScaling));
        Assert.Equal("Are you sure you want to choose <b>[Girl]</b>?", confirm.questionTxt!.Text);
        Assert.False(chill.isMaxFooter);

        scene.Tap(confirm.noBtn!.Node);
        scene.StepFor(0.5f);
        // No closes just the question; the choice itself stays open for another try.
        Assert.False(confirm.Node.ActiveSelf);
        Assert.True(gender.Node.ActiveSelf);

        scene.Tap(gender.maleLayout!.Node);
        Assert.True(scene.StepUntil(() => confirm.Node.ActiveSelf && !confirm.isScaling));
        Assert.Contains("[Boy]", confirm.questionTxt.Text, StringComparison.Ordinal);
        // The question for the boy is still open when the girl is chosen over it. The later choice
        // must win, so the yes below saves the girl.
        chill.OnClickChoosingGender(true);
        Assert.True(scene.StepUntil(() => !confirm.isScaling));
        scene.Tap(confirm.yesBtn!.Node);
        // The choice is finished when the figure has been moved under genderCharacterTrans and the
        // cover is gone; the figure's place and scale are final only then.
        Assert.True(scene.StepUntil(() => chill.genderLayout is { } layout && layout.Node.Parent == chill.genderCharacterTrans && !chill.cover!.ActiveSelf),
            "The chosen figure never took its place.");
        Assert.True(chill.isFemale);
        Assert.Same(gender.femaleLayout, chill.genderLayout);
        Assert.False(gender.Node.ActiveSelf);
        Assert.Equal(MainScreenController.FigurePlace, gender.femaleLayout.Node.AnchoredPosition);
        Assert.Equal(Vector2.One, gender.femaleLayout.shoeItem!.Node.LocalScale);
        // The server's own answer shows that the choice was stored, with type 2 for the girl.
        Assert.Equal(2, (await scene.GetAsync("/api/v1/inventories/detail", "newcomer")).data!.inventory!.avatar!.type);

        scene.OpenChillCorner("newcomer");
        // The first opening has already reported this action once, so the second opening is ready
        // at a count of two.
        Assert.True(scene.StepUntil(() => scene.ActionNames.Count(a => a == "unity_loading_screen_ready") == 2));
        var again = scene.Chill();
        Assert.True(scene.StepUntil(() => again.cover is { ActiveSelf: false }));
        Assert.False(again.isMustChooseAvatar);
        Assert.Same(again.genderScr!.femaleLayout, again.genderLayout);
        Assert.False(again.genderScr.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public async Task An_avatar_type_other_than_one_or_two_asks_for_the_choice(int type, bool asks)
    {
        var folder = "";
        // The callback is the way to learn the data folder, which the database path below needs.
        await using var scene = await ModuleScene.StartAsync(o => folder = o.DataFolder);
        // The row is changed before the corner opens, since the type is read on loading. Without
        // pooling, disposing the connection really closes the database file.
        using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder, "pathway.db")};Pooling=False"))
        {
            db.Open();
            using var command = db.CreateCommand();
            command.CommandText = "UPDATE users SET avatar_type = $t WHERE label = 'demo'";
            command.Parameters.AddWithValue("$t", type);
            command.ExecuteNonQuery();
        }

        scene.OpenChillCorner("demo");
        var chill = scene.WaitForChill();
        Assert.Equal(asks, chill.isMustChooseAvatar);
        Assert.Equal(asks, chill.genderScr!.Node.ActiveInHierarchy);
        Assert.Equal(!asks, chill.isFemale);
    }

    [Fact]
    public async Task A_known_type_walks_the_figure_in_from_the_right_and_dresses_it()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenChillCorner("packed");
        // Waiting for this action instead of WaitForChill catches the figure before its walk,
        // still beyond 1000 units to the right and with the cover on.
        Assert.True(scene.StepUntilAction("unity_loading_screen_ready"));
        var chill = scene.Chill();
        var figure = chill.genderScr!.femaleLayout!;
        Assert.Same(figure, chill.genderLayout);
        Assert.True(figure.Node.AnchoredPosition.X > 1000);
        Assert.True(chill.cover!.ActiveSelf);

        Assert.True(scene.StepUntil(() => !chill.cover.ActiveSelf));
        Assert.Equal(MainScreenController.FigurePlace, figure.Node.AnchoredPosition);
        Assert.False(figure.nameTable!.ActiveSelf);
        Assert.True(figure.clothingsObj!.ActiveSelf);
        // Once it is the player's own, the figure is no longer a button for choosing.
        Assert.False(figure.myBtn!.Interactable);
        Assert.False(chill.isMaxFooter);
        Assert.Equal(chill.minContentFooterValue, chill.footerContentRect!.SizeDelta.X);
        Assert.Same(chill.backAreaTrans, chill.backBtn!.Node.Parent);

        // One clothing item is selected at a time: picking the trousers puts the shirt back to its
        // unselected picture.
        scene.Tap(figure.trousersItem!.Node);
        Assert.Same(figure.trousersItem.selectedSp, figure.trousersItem.myIcon!.Sprite);
        Assert.Same(figure.shirtItem!.nonSelectSp, figure.shirtItem.myIcon!.Sprite);
        Assert.Equal("<color=#14AE51>Coming soon</color>\n<color=#2771C4>Trousers</color>", chill.clothingTitleTxt!.Text);
    }
}
