using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;

namespace Pathway.Ui.Widgets;

/// <summary>Shows a sprite (picture or vector recipe) tinted by a colour, optionally filled partly, keeping its
/// aspect, and hit-testable against the sprite's alpha. Without a sprite it draws a plain coloured rectangle.</summary>
public class Image : Node, IColored, ILayoutElement
{
    private Sprite? _sprite;
    private float _fillAmount = 1f;

    /// <summary>Creates an image (a raycast target by default).</summary>
    public Image(string? name = null, Sprite? sprite = null)
        : base(name)
    {
        RaycastTarget = true;
        _sprite = sprite;
    }

    /// <summary>The sprite; null draws a plain rectangle.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value)
            {
                return;
            }

            _sprite = value;
            MarkLayoutDirty();
        }
    }

    /// <summary>Tint colour (its alpha multiplies the group alpha).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>How the sprite maps onto the rectangle.</summary>
    public ImageType Type { get; set; }

    /// <summary>Fill direction for <see cref="ImageType.Filled"/>.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>Fraction drawn (0..1) for <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>0 fills from left/bottom, 1 from right/top.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Shrinks the drawn sprite to keep its native aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Cuts a picture sprite to the ellipse inscribed in its drawn rectangle (a circle for a square one), with
    /// a smooth edge, as round avatars need; the picture covers the ellipse keeping its aspect (its middle is shown).
    /// Vector sprites and nine-sliced or partly filled images ignore it.</summary>
    public bool Circular { get; set; }

    /// <summary>Hits count only where the sprite's alpha is at least this (0 = the whole rectangle counts).</summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    /// <summary>Sets the size to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (_sprite != null)
        {
            SetSize(_sprite.NativeSize);
        }
    }

    /// <summary>The part of the rectangle the sprite is drawn in (smaller than Rect with PreserveAspect).</summary>
    public Rect DrawRect
    {
        get
        {
            var r = Rect;
            if (!PreserveAspect || _sprite == null || _sprite.NativeSize.X <= 0 || _sprite.NativeSize.Y <= 0 || r.Width <= 0 || r.Height <= 0)
            {
                return r;
            }

            var aspect = _sprite.NativeSize.X / _sprite.NativeSize.Y;
            var size = r.Width / r.Height > aspect ? new Vector2(r.Height * aspect, r.Height) : new Vector2(r.Width, r.Width / aspect);
            var pivot = Pivot;
            return new Rect(r.X + ((r.Width - size.X) * pivot.X), r.Y + ((r.Height - size.Y) * pivot.Y), size.X, size.Y);
        }
    }

    /// <inheritdoc/>
    protected override void OnDraw(DrawContext dc)
    {
        if (Color.A <= 0)
        {
            return;
        }

        var rect = DrawRect;
        switch (Type)
        {
            case ImageType.Filled when FillAmount < 1f:
                DrawFilled(dc, rect);
                break;
            case ImageType.Sliced:
                dc.DrawSprite(_sprite, rect, Color);
                break;
            default:
                if (_sprite?.Texture != null && Circular)
                {
                    dc.DrawTextureEllipse(_sprite.Texture, CoverSource(_sprite.Source, rect.Size), rect, Color, _sprite);
                }
                else if (_sprite?.Texture != null)
                {
                    dc.DrawTexture(_sprite.Texture, _sprite.Source, rect, Color, _sprite);
                }
                else
                {
                    dc.DrawSprite(_sprite, rect, Color);
                }

                break;
        }
    }

    /// <summary>The middle part of a source region with the aspect of <paramref name="size"/>.</summary>
    private static Rect CoverSource(Rect source, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0 || source.Width <= 0 || source.Height <= 0)
        {
            return source;
        }

        var aspect = size.X / size.Y;
        if (source.Width / source.Height > aspect)
        {
            var w = source.Height * aspect;
            return new Rect(source.X + ((source.Width - w) * 0.5f), source.Y, w, source.Height);
        }

        var h = source.Width / aspect;
        return new Rect(source.X, source.Y + ((source.Height - h) * 0.5f), source.Width, h);
    }

    private void DrawFilled(DrawContext dc, Rect rect)
    {
        var amount = FillAmount;
        if (amount <= 0)
        {
            return;
        }

        if (FillMethod == FillMethod.Radial360)
        {
            dc.DrawRadialFill(_sprite, rect, Color, amount, FillClockwise);
            return;
        }

        var horizontal = FillMethod == FillMethod.Horizontal;
        var part = horizontal
            ? new Rect(FillOrigin == 1 ? rect.XMax - (rect.Width * amount) : rect.X, rect.Y, rect.Width * amount, rect.Height)
            : new Rect(rect.X, FillOrigin == 1 ? rect.YMax - (rect.Height * amount) : rect.Y, rect.Width, rect.Height * amount);
        if (_sprite?.Texture is { } tex)
        {
            var s = _sprite.Source;
            var src = horizontal
                ? new Rect(FillOrigin == 1 ? s.XMax - (s.Width * amount) : s.X, s.Y, s.Width * amount, s.Height)
                : new Rect(s.X, FillOrigin == 1 ? s.Y : s.YMax - (s.Height * amount), s.Width, s.Height * amount);
            dc.DrawTexture(tex, src, part, Color, _sprite);
            return;
        }

        // Vector shapes are cut, not squeezed: draw the whole shape clipped to the filled part.
        dc.PushClip(part);
        dc.DrawSprite(_sprite, rect, Color);
        dc.PopClip();
    }

    /// <inheritdoc/>
    protected internal override bool IsRaycastLocationValid(Vector2 localPoint)
    {
        if (AlphaHitTestMinimumThreshold <= 0 || _sprite == null)
        {
            return true;
        }

        var rect = DrawRect;
        var uv = rect.PointToNormalized(localPoint);
        return _sprite.AlphaAt(uv, rect.Size) >= AlphaHitTestMinimumThreshold;
    }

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

    /// <inheritdoc/>
    public float PreferredWidth => _sprite == null ? 0 : Type == ImageType.Sliced && _sprite.HasBorder ? _sprite.Border.X + _sprite.Border.Z : _sprite.NativeSize.X;

    /// <inheritdoc/>
    public float FlexibleWidth => -1;

    /// <inheritdoc/>
    public float MinHeight => 0;

    /// <inheritdoc/>
    public float PreferredHeight => _sprite == null ? 0 : Type == ImageType.Sliced && _sprite.HasBorder ? _sprite.Border.Y + _sprite.Border.W : _sprite.NativeSize.Y;

    /// <inheritdoc/>
    public float FlexibleHeight => -1;

    /// <inheritdoc/>
    public int LayoutPriority => 0;
}
