using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Ui.Tests.Widgets;

public class ImageTests
{
    [Fact]
    public void Native_size_and_preserved_aspect_follow_the_sprite()
    {
        var ui = UiContext.CreateHeadless();
        var img = ui.Canvas.AddChild(new Image("pic", Sprite.FromTexture(new Texture(200, 100))));
        img.SetNativeSize();
        Assert.Equal(new Vector2(200, 100), img.Size);
        Assert.Equal(200, img.PreferredWidth);

        img.SizeDelta = new Vector2(400, 400);
        img.PreserveAspect = true;
        Assert.Equal(new Rect(-200, -100, 400, 200), img.DrawRect);
        img.Pivot = Vector2.Zero;
        Assert.Equal(new Rect(0, 0, 400, 200), img.DrawRect);
    }
}
