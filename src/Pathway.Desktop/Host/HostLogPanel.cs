/*
 * Draws a dark, input-blocking panel over the lower 55 percent of a canvas and lists the latest
 * host actions in it. The constructor builds the nodes once and leaves them hidden. Add rebuilds
 * the text whether or not the panel is showing, so Toggle only has to flip visibility.
 */
using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Desktop.Host;

/// <summary>The host's log panel (F1): every host action received, newest first, with its JSON.</summary>
public sealed class HostLogPanel
{
    private const int VisibleRows = 8;

    private readonly Image _panel;
    private readonly Label _text;
    private readonly List<HostActionRecord> _entries = new();

    public HostLogPanel(Node canvas)
    {
        _panel = new Image("hostLogPanel") { Color = Color.FromHex("#101418").WithAlpha(0.92f) };
        canvas.AddChild(_panel);
        _panel.AnchorMin = Vector2.Zero;
        _panel.AnchorMax = new Vector2(1, 0.55f);
        _panel.SizeDelta = Vector2.Zero;
        _panel.BlocksInput = true;
        _panel.RaycastTarget = true;

        var title = _panel.AddChild(new Label("hostLogTitle", "Host log — actions received (F1 hides)") { FontSize = 34, Color = Color.FromHex("#8AB4F8") });
        title.AnchorMin = new Vector2(0, 1);
        title.AnchorMax = Vector2.One;
        title.Pivot = new Vector2(0.5f, 1);
        title.SizeDelta = new Vector2(-48, 70);
        title.AnchoredPosition = new Vector2(0, -16);

        // Plain text: the JSON may hold what looks like markup.
        _text = _panel.AddChild(new Label("hostLogText") { FontSize = 26, Color = Color.FromHex("#E8EAED"), Overflow = TextOverflow.Wrap, RichText = false });
        _text.Stretch(24, 16, 24, 96);
        _panel.SetActive(false);
    }

    public bool IsShown => _panel.ActiveSelf;

    /// <summary>The lines the panel shows, newest first.</summary>
    public string Text => _text.Text;

    public void Toggle()
    {
        _panel.SetActive(!_panel.ActiveSelf);
        // Moved behind its siblings in child order, so that pages added to the canvas since the
        // last toggle come before it.
        _panel.SetAsLastSibling();
    }

    public void Add(HostActionRecord record)
    {
        _entries.Add(record);
        // AsEnumerable selects the LINQ Reverse, which leaves the list itself in arrival order;
        // List's own Reverse would flip it in place. With ten records stored, the tenth down to
        // the third are shown.
        _text.Text = string.Join("\n", _entries.AsEnumerable().Reverse().Take(VisibleRows)
            .Select(e => $"#{e.Frame} {e.Name}\n{e.Json}"));
    }
}
