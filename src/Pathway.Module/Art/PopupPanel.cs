using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Art;

/// <summary>
/// The frame every popup is built in: a full-screen backdrop that takes the pointer, a content group (what the
/// popup scales in and out) holding a soft drop shadow and the panel face, and the round close button.
/// </summary>
public static class PopupPanel
{
    /// <summary>Adds the full-screen backdrop; it starts clear (the popup fades it in) unless a colour is given.</summary>
    public static Image Backdrop(Node root, Color? color = null)
    {
        var backdrop = root.AddChild(new Image("darkBg", StagePopupArt.Backdrop) { Color = color ?? Color.Transparent, RaycastTarget = true });
        backdrop.Stretch();
        return backdrop;
    }

    public static (Node Content, Image Face) Create(Node root, Sprite face, Vector2 size, Vector2 position)
    {
        var content = Shapes.Group(root, "content", size, position);
        Shapes.Add(content, "shadow", SharedArt.Card, Theme.Ink.WithAlpha(0.3f), size, new Vector2(0, -16));
        var panel = Shapes.Add(content, "face", face, Color.White, size, Vector2.Zero, hits: true);
        return (content, panel);
    }

    /// <summary>Adds the coral close disc with a white cross; <paramref name="rim"/> adds a thin white ring.</summary>
    public static Button CloseButton(Node panel, Vector2 position, float size = 96, bool rim = false)
    {
        var close = Shapes.Add(panel, "closeBtn", StagePopupArt.Close, Theme.Coral, new Vector2(size, size), position, hits: true);
        if (rim)
        {
            Shapes.Add(close, "rim", IconArt.ThinRing, Theme.Paper, new Vector2(size, size));
        }

        var bar = new Vector2(size / 2, 12);
        Shapes.Add(close, "a", StagePopupArt.CloseBar, Theme.Paper, bar).LocalRotation = 45;
        Shapes.Add(close, "b", StagePopupArt.CloseBar, Theme.Paper, bar).LocalRotation = -45;
        return close.AddComponent<Button>();
    }
}
