using System.Numerics;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Input;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Desktop.Demo;

/// <summary>A press-and-release button for the demo: shrinks and darkens while held, acts on click.</summary>
public sealed class DemoButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Color _normal = Color.White;

    /// <summary>Runs on a click (press and release over the same button).</summary>
    public event Action? Clicked;

    /// <summary>Number of clicks so far.</summary>
    public int Clicks { get; private set; }

    protected override void OnAttached()
    {
        if (Node is Image image)
            _normal = image.Color;
    }

    public void OnPointerDown(PointerEvent e)
    {
        Node.KillTweens();
        Node.TweenScale(0.94f, 0.08f);
        if (Node is Image image)
            image.Color = Color.Lerp(_normal, Color.Black, 0.18f).WithAlpha(_normal.A);
    }

    public void OnPointerUp(PointerEvent e)
    {
        Node.KillTweens();
        Node.TweenScale(Vector2.One, 0.12f).SetEase(Ease.OutBack);
        if (Node is Image image)
            image.Color = _normal;
    }

    public void OnPointerClick(PointerEvent e)
    {
        Clicks++;
        Clicked?.Invoke();
    }
}
