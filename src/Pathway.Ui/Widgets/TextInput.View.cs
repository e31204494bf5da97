using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;

namespace Pathway.Ui.Widgets;

public sealed partial class TextInput
{
    private const float BlinkPeriod = 1f;
    private const float CaretWidth = 3f;

    private readonly Label _measure = new("measure") { RichText = false, Overflow = TextOverflow.Overflow };
    private Node? _viewport;
    private Label? _label;
    private Label? _placeholder;
    private Image? _caretImage;
    private string _placeholderText = "";
    private bool _password;
    private float _fontSize = 40f;
    private float _padding = 24f;
    private float _blink;
    private float _scroll;
    private bool _placeDirty = true;
    private float _placedWidth = -1;

    /// <summary>Shown in <see cref="PlaceholderColor"/> while the text is empty.</summary>
    public string Placeholder
    {
        get => _placeholderText;
        set
        {
            _placeholderText = value ?? "";
            Refresh();
        }
    }

    /// <summary>Password mode: every character shows as <see cref="MaskCharacter"/>.</summary>
    public bool IsPassword
    {
        get => _password;
        set
        {
            _password = value;
            Refresh();
        }
    }

    /// <summary>The character shown for each character in password mode.</summary>
    public char MaskCharacter { get; set; } = '•';

    /// <summary>Font size of the text and placeholder, in layout units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            _fontSize = value;
            Refresh();
        }
    }

    /// <summary>Space between the field's edges and its text, left and right.</summary>
    public float Padding
    {
        get => _padding;
        set
        {
            _padding = value;
            if (_viewport != null)
            {
                _viewport.Stretch(value, 0, value, 0);
            }

            Refresh();
        }
    }

    /// <summary>Colour of the typed text.</summary>
    public Color TextColor { get; set; } = new(0.13f, 0.13f, 0.16f);

    /// <summary>Colour of the placeholder.</summary>
    public Color PlaceholderColor { get; set; } = new(0.55f, 0.56f, 0.6f);

    /// <summary>Colour of the caret.</summary>
    public Color CaretColor { get; set; } = new(0.2f, 0.4f, 0.95f);

    /// <summary>The label that shows the text (masked in password mode).</summary>
    public Label? TextLabel => _label;

    /// <summary>The placeholder label.</summary>
    public Label? PlaceholderLabel => _placeholder;

    /// <summary>The caret; shown, blinking, while focused.</summary>
    public Image? Caret => _caretImage;

    /// <summary>What the field shows: the text, or one mask character per character in password mode.</summary>
    public string DisplayedText => _password ? new string(MaskCharacter, ElementsBefore(_text.Length)) : _text;

    /// <inheritdoc/>
    protected override void OnAttached()
    {
        Node.RaycastTarget = true;
        _viewport = Node.AddChild(new Node("textViewport"));
        _viewport.Stretch(_padding, 0, _padding, 0);
        _viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        _placeholder = _viewport.AddChild(NewLabel("placeholder"));
        _placeholder.Stretch();
        _label = _viewport.AddChild(NewLabel("text"));
        _label.AnchorMin = Vector2.Zero;
        _label.AnchorMax = new Vector2(0, 1);
        _label.Pivot = new Vector2(0, 0.5f);
        _caretImage = _viewport.AddChild(new Image("caret") { RaycastTarget = false });
        _caretImage.AnchorMin = _caretImage.AnchorMax = new Vector2(0, 0.5f);
        _caretImage.Pivot = new Vector2(0, 0.5f);
        Refresh();
    }

    /// <inheritdoc/>
    protected override void Update(float dt)
    {
        if (_viewport is null || _caretImage is null)
        {
            return;
        }

        var focused = IsFocused;
        _blink = (_blink + dt) % BlinkPeriod;
        _caretImage.SetActive(focused && _blink < BlinkPeriod / 2);
        if (_placeDirty || _viewport.Rect.Width != _placedWidth)
        {
            Place();
        }
    }

    private Label NewLabel(string name) => new(name)
    {
        RichText = false,
        Overflow = TextOverflow.Overflow,
        HorizontalAlignment = HorizontalAlignment.Left,
        VerticalAlignment = VerticalAlignment.Middle,
        RaycastTarget = false,
    };

    private void RestartBlink() => _blink = 0;

    private void Refresh()
    {
        if (_label is null || _placeholder is null || _caretImage is null)
        {
            return;
        }

        _label.Text = DisplayedText;
        _label.FontSize = _placeholder.FontSize = _fontSize;
        _label.Color = TextColor;
        _placeholder.Text = _placeholderText;
        _placeholder.Color = PlaceholderColor;
        _placeholder.SetActive(_text.Length == 0);
        _caretImage.Color = CaretColor;
        _caretImage.SetActive(IsFocused && _blink < BlinkPeriod / 2);
        _placeDirty = true;
    }

    /// <summary>Sizes the text label and puts the caret after the character before it, scrolling the text
    /// sideways so the caret stays inside the field.</summary>
    private void Place()
    {
        var viewport = _viewport!;
        var width = viewport.Rect.Width;
        var caretX = Measure(_password ? new string(MaskCharacter, ElementsBefore(_caret)) : _text[.._caret]);
        var textWidth = Measure(DisplayedText);
        _scroll = Math.Min(Math.Max(_scroll, caretX + CaretWidth - width), caretX);
        _scroll = Math.Max(0, Math.Min(_scroll, textWidth + CaretWidth - width));
        _label!.SizeDelta = new Vector2(Math.Max(width, textWidth + CaretWidth), 0);
        _label.AnchoredPosition = new Vector2(-_scroll, 0);
        _caretImage!.SetSize(new Vector2(CaretWidth, _fontSize * 1.2f));
        _caretImage.AnchoredPosition = new Vector2(caretX - _scroll, 0);
        _placedWidth = width;
        _placeDirty = false;
    }

    /// <summary>The character boundary nearest to <paramref name="x"/> layout units from the text's left edge.</summary>
    private int CaretIndexAt(float x)
    {
        if (_label?.EffectiveFont is null)
        {
            return _text.Length;
        }

        var best = 0;
        var bestDistance = float.MaxValue;
        var boundaries = System.Globalization.StringInfo.ParseCombiningCharacters(_text).Append(_text.Length);
        var elements = 0;
        foreach (var index in boundaries)
        {
            var width = Measure(_password ? new string(MaskCharacter, elements) : _text[..index]);
            elements++;
            var distance = MathF.Abs(width - x);
            if (distance < bestDistance)
            {
                best = index;
                bestDistance = distance;
            }
        }

        return best;
    }

    private float Measure(string text)
    {
        if (text.Length == 0 || _label?.EffectiveFont is not { } font)
        {
            return 0;
        }

        _measure.Font = font;
        _measure.FontSize = _fontSize;
        _measure.Text = text;
        return _measure.PreferredWidth;
    }
}
