/*
 * Builds the picture card and fills it from an image download. The card first shows a faint
 * placeholder and a loading caption, then one of two callbacks swaps in the sprite or reports the
 * error. PictureLoaded and the caption change together, so both describe the same outcome.
 */
using System.Numerics;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Desktop.Demo;

public sealed partial class DemoScene
{
    /// <summary>The downloaded picture (no sprite until it has loaded).</summary>
    public Image Picture { get; private set; } = null!;

    public Label PictureCaption { get; private set; } = null!;

    /// <summary>Null while loading; then true (loaded) or false (failed).</summary>
    public bool? PictureLoaded { get; private set; }

    /// <summary>
    /// A null url starts no download and ends in the same false state as a failed one, told apart
    /// only by the caption.
    /// </summary>
    private void BuildPicture(string? url)
    {
        var card = Content.AddChild(new Node("PictureCard")).TopBand(270, 560, 60);
        var shadow = card.AddChild(new Image("Shadow", DemoStyle.Shadow) { Color = Color.Black.WithAlpha(0.12f) });
        shadow.Stretch(-8, -14, -8, 2);
        shadow.RaycastTarget = false;
        var frame = card.AddChild(new Image("Frame", DemoStyle.Panel) { Color = DemoStyle.Card });
        frame.Stretch();
        frame.RaycastTarget = false;
        Picture = frame.AddChild(new Image("Picture") { Color = DemoStyle.Ink.WithAlpha(0.08f), PreserveAspect = true });
        // The larger inset of 96 keeps a strip free for the caption, which is anchored 50 above
        // the frame's bottom edge.
        Picture.Stretch(28, 96, 28, 28);
        Picture.RaycastTarget = false;
        PictureCaption = AddLabel(frame, "Caption", "Loading picture…", 34, DemoStyle.Muted, default, new Vector2(900, 60));
        PictureCaption.AnchorMin = PictureCaption.AnchorMax = new Vector2(0.5f, 0);
        PictureCaption.AnchoredPosition = new Vector2(0, 50);
        if (url == null)
        {
            PictureLoaded = false;
            PictureCaption.Text = "No picture given";
            return;
        }
        Ui.Images.Load(url, texture =>
        {
            Picture.Sprite = Sprite.FromTexture(texture, name: "demo picture");
            // White replaces the dark placeholder tint, which would otherwise colour the picture;
            // alpha then drops to 0 so the fade has a start.
            Picture.Color = Color.White;
            Picture.Alpha = 0;
            Picture.TweenAlpha(1, 0.4f);
            PictureLoaded = true;
            PictureCaption.Text = $"Downloaded picture, {texture.Width}×{texture.Height}";
        }, error =>
        {
            PictureLoaded = false;
            PictureCaption.Text = "<color=#E0563B>Picture failed:</color> " + error;
        });
    }
}
