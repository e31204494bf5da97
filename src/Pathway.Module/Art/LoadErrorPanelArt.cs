using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Art;

/// <summary>The look of a screen's load-error panel: a dimmed cover with a card, a red badge, a title, the message and Retry.</summary>
public static class LoadErrorPanelArt
{
    public sealed record Views(Node Panel, Label Title, Label Text, Button Retry, Label RetryText);

    /// <summary>Builds the panel, hidden, as the last child of <paramref name="root"/>.</summary>
    public static Views Build(Node root)
    {
        var panel = root.AddChild(new Image("loadErrorPanel", IconArt.Box) { Color = Theme.Ink.WithAlpha(0.7f), RaycastTarget = true });
        panel.Stretch();
        var card = Shapes.Group(panel, "card", new Vector2(880, 620)).AnchorCentred(0.5f, 0.5f);
        Shapes.Fill(card, "bg", SharedArt.Card, Color.FromHex("#2A1F5E"));
        Shapes.Fill(card, "edge", Sprite.RoundedRect(44, 4), Color.FromHex("#7A5AF0"));
        var badge = Shapes.Add(card, "badge", IconArt.Round, Theme.Error, new Vector2(120, 120), new Vector2(0, 210));
        Shapes.Text(badge, "bang", "!", 80, Theme.Paper, new Vector2(120, 120));
        var title = Shapes.Text(card, "title", "", 50, Theme.Paper, new Vector2(800, 80), new Vector2(0, 90));
        var text = Shapes.Text(card, "text", "", 34, Theme.HiddenText, new Vector2(780, 170), new Vector2(0, -40));
        text.Overflow = TextOverflow.Wrap;
        var retry = Shapes.Add(card, "retryBtn", IconArt.GreenButton, Color.White, new Vector2(360, 100), new Vector2(0, -205), hits: true);
        var retryText = Shapes.Text(retry, "label", "Retry", 42, Theme.Paper, new Vector2(340, 90));
        var button = retry.AddComponent<Button>();
        button.TargetGraphic = retry;
        panel.SetActive(false);
        return new Views(panel, title, text, button, retryText);
    }

    /// <summary>
    /// A turning arc on a faint track (of the arc's colour unless <paramref name="track"/> says), centred at
    /// <paramref name="at"/> in a box of <paramref name="size"/>; the ring is <paramref name="ring"/> across when
    /// given, else the box. With <paramref name="dim"/> it covers its whole parent and darkens it, taking the pointer.
    /// </summary>
    public static Node Spinner(Node parent, string name, float size, Vector2 at, Color color, Color? track = null, float? ring = null,
        bool dim = false)
    {
        var holder = Shapes.Group(parent, name, new Vector2(size, size), at);
        if (dim)
        {
            holder.Stretch();
            Shapes.Fill(holder, "shade", EnergyArt.ButtonShade, Theme.Ink.WithAlpha(0.45f)).RaycastTarget = true;
        }

        var side = new Vector2(ring ?? size);
        Shapes.Add(holder, "track", IconArt.Spinner, track ?? color.WithAlpha(0.25f), side);
        var arc = holder.AddChild(new Image("arc", IconArt.Spinner)
        {
            Color = color,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillAmount = 0.3f,
            RaycastTarget = false,
        });
        arc.SizeDelta = side;
        holder.AddComponent(new SpinWhileShown { target = arc });
        return holder;
    }
}
