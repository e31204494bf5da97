using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Host;

/// <summary>
/// Builds the opening every popup template shares: the stretched root named after the popup, the clear
/// backdrop that takes the pointer, the panel the popup scales in and out, the ribbon title, the close button
/// and labels with the font fix of the launch language; the controller goes on the root, hidden, once the
/// popup's own views are in place.
/// <para>
/// Usage: <c>public static ViewTemplate Create() => PopupTemplate&lt;MyPopupController&gt;.Create("MyPopup", Build);</c>
/// and in <c>Build(PopupTemplate&lt;MyPopupController&gt; t, MyPopupController popup)</c>: <c>var panel = t.Panel(face, size);</c> (or
/// <see cref="FlatPanel"/> for a panel without a shadow), then the popup's own views on <c>panel</c>, with
/// <see cref="Text"/> for labels, <see cref="Ribbon"/> and <see cref="Close"/>, each stored in a field of
/// <c>popup</c>. The controller attaches its listeners in <see cref="PopupBase.OnViewsReady"/>, which the
/// loader calls once the instance is built.
/// </para>
/// </summary>
public sealed class PopupTemplate<T>
    where T : PopupBase, new()
{
    private PopupTemplate(string name, GamePlayController controller)
    {
        Controller = controller;
        Fonts = controller.Context?.Fonts;
        Root = new Node(name);
        Root.Stretch();
        Popup.darkBg = PopupPanel.Backdrop(Root);
    }

    /// <summary>The popup's controller; the template sets its view fields.</summary>
    public T Popup { get; } = new();

    /// <summary>The central controller the popup is built for.</summary>
    public GamePlayController Controller { get; }

    /// <summary>The fonts the font fixes switch between (none without a UI context).</summary>
    public FontLibrary? Fonts { get; }

    /// <summary>The popup's root: the backdrop, then the panel, then anything the template lays over both.</summary>
    public Node Root { get; }

    /// <summary>The full-screen backdrop; clear until the popup fades it in.</summary>
    public Image Backdrop => Popup.darkBg!;

    /// <summary>A template that builds the popup <paramref name="name"/> with <paramref name="build"/>.</summary>
    public static ViewTemplate Create(string name, Action<PopupTemplate<T>, T> build) => new(name, controller =>
    {
        var template = new PopupTemplate<T>(name, controller);
        build(template, template.Popup);
        if (template.Popup.content is null)
        {
            throw new InvalidOperationException($"The template of {name} made no panel.");
        }

        template.Root.AddComponent(template.Popup);
        template.Root.SetActive(false);
        return template.Root;
    });

    /// <summary>The panel with its soft drop shadow; the group holding both is what the popup scales. Returns the face.</summary>
    public Image Panel(Sprite face, Vector2 size, Vector2 at = default)
    {
        var (content, panel) = PopupPanel.Create(Root, face, size, at);
        Popup.content = content;
        return panel;
    }

    /// <summary>A panel without a shadow: the face itself is what the popup scales.</summary>
    public Image FlatPanel(Sprite face, Vector2 size, Vector2 at = default)
    {
        var panel = Shapes.Add(Root, "content", face, Color.White, size, at, hits: true);
        Popup.content = panel;
        return panel;
    }

    /// <summary>The title ribbon across the top of the panel and its label (font-fixed unless <paramref name="localized"/> is false).</summary>
    public (Image Ribbon, Label Title) Ribbon(Node panel, Vector2 size, Vector2 at, float fontSize, Vector2 box, Vector2 labelAt = default,
        string text = "", bool localized = true)
    {
        var ribbon = Shapes.Add(panel, "ribbon", StagePopupArt.Ribbon, Color.White, size, at);
        var title = Shapes.Text(ribbon, "title", text, fontSize, Theme.Paper, box, labelAt);
        return (ribbon, localized ? Localized(title) : title);
    }

    /// <summary>The round close button; the popup closes when it is pressed.</summary>
    public Button Close(Node panel, Vector2 at, float size = 96, bool rim = false)
    {
        Popup.closeBtn = PopupPanel.CloseButton(panel, at, size, rim);
        return Popup.closeBtn;
    }

    /// <summary>A label with the plain font fix.</summary>
    public Label Text(Node parent, string name, float fontSize, Color color, Vector2 box, Vector2 at = default,
        HorizontalAlignment align = HorizontalAlignment.Center, bool wrap = false) =>
        Localized(Label(parent, name, fontSize, color, box, at, align, wrap));

    /// <summary>A rich-text label with the rich-text font fix.</summary>
    public Label RichText(Node parent, string name, float fontSize, Color color, Vector2 box, Vector2 at = default,
        HorizontalAlignment align = HorizontalAlignment.Center, bool wrap = false)
    {
        var label = Label(parent, name, fontSize, color, box, at, align, wrap);
        label.RichText = true;
        return label.WithRichFontFix(Fonts);
    }

    /// <summary>Gives a label made elsewhere the plain font fix.</summary>
    public Label Localized(Label label) => label.WithFontFix(Fonts);

    private static Label Label(Node parent, string name, float fontSize, Color color, Vector2 box, Vector2 at, HorizontalAlignment align, bool wrap)
    {
        var label = Shapes.Text(parent, name, "", fontSize, color, box, at, align);
        if (wrap)
        {
            label.Overflow = TextOverflow.Wrap;
        }

        return label;
    }
}
