using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Art;

/// <summary>
/// A popup's panel: a content group (what the popup scales in and out) holding a soft drop shadow and, above
/// it, the panel face that everything else sits on.
/// </summary>
public static class PopupPanel
{
    public static (Node Content, Image Face) Create(Node root, Sprite face, Vector2 size, Vector2 position)
    {
        var content = MapShapes.Group(root, "content", size, position);
        MapShapes.Add(content, "shadow", MapArt.Panel, MapPalette.Ink.WithAlpha(0.3f), size, new Vector2(0, -16));
        var panel = MapShapes.Add(content, "face", face, Color.White, size, Vector2.Zero, hits: true);
        return (content, panel);
    }
}
