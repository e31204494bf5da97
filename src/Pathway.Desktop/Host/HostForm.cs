using System.Numerics;
using Pathway.Module.Art;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Desktop.Host;

/// <summary>
/// A host page with text fields: title, a message line (hints, validation and server answers), labelled
/// fields, a submit button and a way back. Enter in a field moves to the next one and submits from the last.
/// </summary>
public sealed class HostForm
{
    private static readonly Color Hint = Color.FromHex("#5F6368");
    private static readonly Color Problem = Color.FromHex("#C5221F");
    private static readonly Color FieldBack = Color.White;

    private readonly Dictionary<string, TextInput> _fields = new(StringComparer.Ordinal);
    private readonly Label _message;
    private readonly Button _submit;

    private HostForm(Node page, Label message, Button submit)
    {
        Page = page;
        _message = message;
        _submit = submit;
    }

    public Node Page { get; }

    /// <summary>The text of a field by its caption.</summary>
    public string this[string caption] => _fields[caption].Text;

    /// <summary>Builds the form under <paramref name="parent"/>; <paramref name="submit"/> runs on the button or on
    /// Enter in the last field.</summary>
    public static HostForm Build(Node parent, string title, string hint, IReadOnlyList<HostFormField> fields,
        string submitLabel, Action<HostForm> submit, Action back)
    {
        var page = HostPage.Build(parent, title, "", []);
        page.Find("hostBody")!.SetActive(false);
        var message = page.AddChild(new Label("hostMessage", hint) { FontSize = 36, Color = Hint, HorizontalAlignment = HorizontalAlignment.Center });
        HostPage.Place(message, 330, 960, 130);

        var top = 480f;
        var inputs = new List<TextInput>();
        foreach (var field in fields)
        {
            var caption = page.AddChild(new Label("hostCaption:" + field.Caption, field.Caption) { FontSize = 34, Color = Hint });
            HostPage.Place(caption, top, 760, 50);
            var box = page.AddChild(new Image("hostField:" + field.Caption, SharedArt.Button) { Color = FieldBack });
            HostPage.Place(box, top + 55, 760, 110);
            var outline = box.AddChild(new Image("outline", Sprite.RoundedRect(Theme.ButtonRadius, 3)) { Color = Hint, RaycastTarget = false });
            outline.Stretch();
            var input = box.AddComponent<TextInput>();
            input.OnFocusChanged.AddListener(focused => outline.Color = focused ? HostPage.Accent : Hint);
            input.Placeholder = field.Placeholder;
            input.MaxLength = field.MaxLength;
            input.IsPassword = field.IsPassword;
            input.FontSize = 40;
            inputs.Add(input);
            top += 200;
        }

        var submitButton = HostPage.AddButton(page, submitLabel, top + 30, () => { });
        HostPage.AddButton(page, "Back", top + 180, back);
        var form = new HostForm(page, message, submitButton);
        for (var i = 0; i < inputs.Count; i++)
        {
            form._fields[fields[i].Caption] = inputs[i];
            var next = i + 1 < inputs.Count ? inputs[i + 1] : null;
            inputs[i].OnSubmit.AddListener(_ =>
            {
                if (next is not null)
                {
                    next.Focus();
                }
                else if (form._submit.Interactable)
                {
                    submit(form);
                }
            });
        }

        submitButton.OnClick.AddListener(() => submit(form));
        return form;
    }

    /// <summary>Shows a line under the title: a problem in red, anything else as a hint.</summary>
    public void ShowMessage(string text, bool problem)
    {
        _message.Text = text;
        _message.Color = problem ? Problem : Hint;
    }

    /// <summary>While busy the submit button and the fields take no input.</summary>
    public void SetBusy(bool busy)
    {
        _submit.Interactable = !busy;
        foreach (var field in _fields.Values)
        {
            field.Interactable = !busy;
        }
    }

    /// <summary>Moves the focus to the next field (Tab), round to the first.</summary>
    public void FocusNext()
    {
        var fields = _fields.Values.ToList();
        var current = fields.FindIndex(f => f.IsFocused);
        fields[(current + 1) % fields.Count].Focus();
    }

    /// <summary>Gives the field with this caption the focus.</summary>
    public void Focus(string caption) => _fields[caption].Focus();
}
