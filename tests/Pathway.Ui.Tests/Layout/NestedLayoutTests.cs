using System.Numerics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Xunit;

namespace Pathway.Ui.Tests.Layout;

public class NestedLayoutTests
{
    [Fact]
    public void A_list_inside_a_page_follows_a_width_change_of_the_page_in_the_same_frame()
    {
        // page (column) > list (plain node, sized by the page) > content (stretched, its own column) > rows.
        var f = new LayoutFixture(600, 800);
        var page = f.Group.AddComponent<VerticalLayout>();
        page.ChildForceExpandHeight = false;
        var list = f.Child("list");
        list.AddComponent<LayoutElement>().PreferredHeight = 500;
        var content = list.AddChild(new Node("content"));
        content.Stretch();
        var rows = content.AddComponent<VerticalLayout>();
        rows.ChildForceExpandHeight = false;
        var row = f.Child("row", parent: content);
        row.AddComponent<LayoutElement>().PreferredHeight = 40;
        f.Ui.StepFrame();
        Assert.Equal(new Vector2(600, 40), row.Size);

        // The page's padding narrows the list; the content is stretched, so its rows must narrow too.
        page.Padding = new Padding(50, 50, 0, 0);
        f.Ui.StepFrame();
        Assert.Equal(500, list.Size.X);
        Assert.Equal(new Vector2(500, 40), row.Size);
    }
}
