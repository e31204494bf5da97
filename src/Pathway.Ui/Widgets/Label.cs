using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;

namespace Pathway.Ui.Widgets;

/// <summary>
/// Shows plain or rich text in its rectangle: font (per label; the UI's default font when unset), size,
/// colour with alpha, alignment, line spacing and overflow. Reports its preferred size to layout groups
/// and fitters: the widest line unwrapped, and the height when wrapped at the current width.
/// </summary>
public partial class Label : Node, IColored, ILayoutElement
{
    private string _text = string.Empty;
    private bool _richText = true;
    private Font? _font;
    private float _fontSize = 36f;
    private HorizontalAlignment _horizontal = HorizontalAlignment.Left;
    private VerticalAlignment _vertical = VerticalAlignment.Top;
    private TextOverflow _overflow = TextOverflow.Wrap;
    private float _lineSpacing = 1f;
    private int _version;

    /// <summary>Creates a label (not a raycast target, so it never blocks taps meant for what is behind it).</summary>
    public Label(string? name = null, string? text = null)
        : base(name)
    {
        _text = text ?? string.Empty;
    }

    /// <summary>The text; with <see cref="RichText"/> on, tags style it and are not shown.</summary>
    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? string.Empty);
    }

    /// <summary>Whether tags are parsed (on by default); off shows the text exactly as given.</summary>
    public bool RichText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    /// <summary>The font; null uses the UI's default font (<see cref="UiContext.Fonts"/>).</summary>
    public Font? Font
    {
        get => _font;
        set
        {
            if (_font == value)
                return;
            _font = value;
            Changed();
        }
    }

    /// <summary>The font actually used: <see cref="Font"/> or the UI's default font.</summary>
    public Font? EffectiveFont => _font ?? Context?.Fonts?.Default;

    /// <summary>Font size (em) in layout units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (!float.IsFinite(value) || value <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Font size must be a positive number.");
            Set(ref _fontSize, value);
        }
    }

    /// <summary>Text colour including alpha; colour tags override it, its alpha fades them too.</summary>
    public Color Color { get; set; } = new(0.196f, 0.196f, 0.196f);

    /// <summary>Horizontal alignment of each line (an align tag overrides it for its lines).</summary>
    public HorizontalAlignment HorizontalAlignment
    {
        get => _horizontal;
        set => Set(ref _horizontal, value);
    }

    /// <summary>Vertical alignment of the block of lines.</summary>
    public VerticalAlignment VerticalAlignment
    {
        get => _vertical;
        set => Set(ref _vertical, value);
    }

    /// <summary>Wrapping and what happens to text that does not fit.</summary>
    public TextOverflow Overflow
    {
        get => _overflow;
        set => Set(ref _overflow, value);
    }

    /// <summary>Line height multiplier (1 = the font's own line height).</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set
        {
            if (!float.IsFinite(value) || value <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Line spacing must be a positive number.");
            Set(ref _lineSpacing, value);
        }
    }

    /// <summary>The text as shown: tags removed, NFC-normalised.</summary>
    public string DisplayedText => CurrentLayout.Text;

    /// <summary>The layout of the text in the current rectangle.</summary>
    public TextLayout CurrentLayout
    {
        get
        {
            var r = Rect;
            return LayoutFor(r.Width, r.Height);
        }
    }

    /// <summary>Size of the content in the current rectangle (wrapped at its width).</summary>
    public System.Numerics.Vector2 ContentSize => CurrentLayout.Size;

    /// <inheritdoc/>
    public void CalculateLayoutInputHorizontal()
    {
    }

    /// <inheritdoc/>
    public void CalculateLayoutInputVertical()
    {
    }

    /// <inheritdoc/>
    public float MinWidth => 0;

    /// <summary>Width of the widest line with no wrapping.</summary>
    public float PreferredWidth => UnwrappedLayout().Size.X;

    /// <inheritdoc/>
    public float FlexibleWidth => -1;

    /// <inheritdoc/>
    public float MinHeight => 0;

    /// <summary>Height of all lines when wrapped at the current width (unwrapped when the width is zero).</summary>
    public float PreferredHeight
    {
        get
        {
            float w = Rect.Width;
            if (_overflow == TextOverflow.Overflow || w <= 0)
                return UnwrappedLayout().Size.Y;
            return LayoutFor(w, float.PositiveInfinity, TextOverflow.Wrap).Size.Y;
        }
    }

    /// <inheritdoc/>
    public float FlexibleHeight => -1;

    /// <inheritdoc/>
    public int LayoutPriority => 0;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        _version++;
        // Layouts of the old text are dead: drop them so a pooled label holds only its current text's layouts.
        DropLayouts();
        MarkLayoutDirty();
    }

    /// <inheritdoc/>
    public override string ToString() => $"{base.ToString()} \"{_text}\"";
}
