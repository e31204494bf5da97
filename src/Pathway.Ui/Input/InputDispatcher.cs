using System.Numerics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;

namespace Pathway.Ui.Input;

/// <summary>Turns raw input events into UI events: hit test from the top, then press/click (release over the same
/// node), drags bubbling to the nearest drag target (a drag that another node takes over cancels the press's
/// click), wheel, hover, keys and the back key (Escape or Backspace).</summary>
public sealed partial class InputDispatcher
{
    private readonly Canvas _canvas;
    private readonly ILog _log;
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _pressedThisFrame = [];
    private PointerEvent? _press;
    private Node? _hovered;
    private Vector2 _position;

    /// <summary>Creates a dispatcher for a canvas.</summary>
    public InputDispatcher(Canvas canvas, ILog? log = null)
    {
        _canvas = canvas;
        _log = log ?? NullLog.Instance;
    }

    /// <summary>Distance in layout units the pointer must move before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Last pointer position, window pixels.</summary>
    public Vector2 PointerPosition => _position;

    /// <summary>True while the primary button is held.</summary>
    public bool IsPointerDown => _press != null;

    /// <summary>True while a drag is in progress.</summary>
    public bool IsDragging => _press?.IsDragging == true;

    /// <summary>The node under the pointer after the last move.</summary>
    public Node? Hovered => _hovered;

    /// <summary>True when the back key was pressed this frame.</summary>
    public bool BackPressedThisFrame { get; private set; }

    /// <summary>Raised for the device back key (Escape or Backspace on the desktop).</summary>
    public event Action? BackPressed;

    /// <summary>Raised for every key press (back keys included).</summary>
    public event Action<Key>? KeyPressed;

    /// <summary>Raised for every key release.</summary>
    public event Action<Key>? KeyReleased;

    /// <summary>True while the key is held.</summary>
    public bool IsKeyDown(Key key) => _down.Contains(key);

    /// <summary>True when the key went down this frame.</summary>
    public bool GetKeyDown(Key key) => _pressedThisFrame.Contains(key);

    /// <summary>Dispatches one frame's events in order.</summary>
    public void Process(List<InputEvent> events)
    {
        _pressedThisFrame.Clear();
        BackPressedThisFrame = false;
        for (var i = 0; i < events.Count; i++)
        {
            try
            {
                Handle(events[i]);
            }
            catch (Exception ex)
            {
                // A failing handler must not take the frame down; the gesture is abandoned.
                _log.Error($"Input handler failed on {events[i].Kind}", ex);
                _press = null;
            }
        }
    }

    private void Handle(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                MoveTo(e.Position);
                break;
            case InputEventKind.PointerDown when e.Button == PointerButton.Left:
                MoveTo(e.Position);
                Down(e);
                break;
            case InputEventKind.PointerUp when e.Button == PointerButton.Left:
                MoveTo(e.Position);
                Up();
                break;
            case InputEventKind.Wheel:
                MoveTo(e.Position);
                Wheel(e);
                break;
            case InputEventKind.KeyDown when TextFocusTakes(e.Key):
                break;
            case InputEventKind.KeyDown:
                _down.Add(e.Key);
                _pressedThisFrame.Add(e.Key);
                KeyPressed?.Invoke(e.Key);
                if (e.Key is Key.Escape or Key.Backspace)
                {
                    BackPressedThisFrame = true;
                    BackPressed?.Invoke();
                }

                break;
            case InputEventKind.KeyUp:
                _down.Remove(e.Key);
                KeyReleased?.Invoke(e.Key);
                break;
            case InputEventKind.PointerLeave:
                SetHovered(null);
                break;
            case InputEventKind.Text:
                TextFocusTypes(e.CodePoint);
                break;
            case InputEventKind.KeyRepeat:
                TextFocusTakes(e.Key);
                break;
        }
    }

    private void Down(in InputEvent e)
    {
        Cancel();
        var hit = _canvas.HitTest(_position);
        KeepTextFocusWithin(hit);
        var ev = NewEvent(hit);
        ev.Button = e.Button;
        ev.PressPosition = _position;
        ev.EligibleForClick = true;
        var downTarget = FindHandler<IPointerDownHandler>(hit);
        ev.PressNode = downTarget ?? FindHandler<IPointerClickHandler>(hit);
        ev.DragNode = FindHandler<IDragHandler>(hit);
        _press = ev;
        ev.DragNode?.Invoke<IInitializePotentialDragHandler>(h => h.OnInitializePotentialDrag(ev));
        downTarget?.Invoke<IPointerDownHandler>(h => h.OnPointerDown(ev));
    }

    private void Up()
    {
        var ev = _press;
        _press = null;
        if (ev == null)
        {
            return;
        }

        var hit = _canvas.HitTest(_position);
        ev.Hit = hit;
        ev.Position = _position;
        var press = Alive(ev.PressNode);
        var drag = Alive(ev.DragNode);
        press?.Invoke<IPointerUpHandler>(h => h.OnPointerUp(ev));
        var clickTarget = FindHandler<IPointerClickHandler>(hit);
        if (press != null && ev.EligibleForClick && clickTarget == press)
        {
            press.Invoke<IPointerClickHandler>(h => h.OnPointerClick(ev));
        }

        if (ev.IsDragging && drag != null)
        {
            FindHandler<IDropHandler>(hit)?.Invoke<IDropHandler>(h => h.OnDrop(ev));
            drag.Invoke<IEndDragHandler>(h => h.OnEndDrag(ev));
        }
    }

    private void MoveTo(Vector2 p)
    {
        var delta = p - _position;
        _position = p;
        var ev = _press;
        if (ev == null)
        {
            if (delta != Vector2.Zero || _hovered == null)
            {
                SetHovered(_canvas.HitTest(p));
            }

            return;
        }

        ev.Delta = delta;
        ev.Position = p;
        var drag = Alive(ev.DragNode);
        if (drag == null)
        {
            return;
        }

        if (!ev.IsDragging)
        {
            var threshold = DragThreshold * _canvas.ScaleFactor;
            if (Vector2.Distance(ev.PressPosition, p) < threshold)
            {
                return;
            }

            ev.IsDragging = true;
            var press = Alive(ev.PressNode);
            if (press != null && press != drag)
            {
                // Another node takes the gesture over: the pressed node is released and gets no click.
                press.Invoke<IPointerUpHandler>(h => h.OnPointerUp(ev));
                ev.PressNode = null;
                ev.EligibleForClick = false;
            }

            drag.Invoke<IBeginDragHandler>(h => h.OnBeginDrag(ev));
        }

        Alive(ev.DragNode)?.Invoke<IDragHandler>(h => h.OnDrag(ev));
    }

    private void Wheel(in InputEvent e)
    {
        var hit = _canvas.HitTest(_position);
        var target = FindHandler<IScrollHandler>(hit);
        if (target == null)
        {
            return;
        }

        var ev = NewEvent(hit);
        ev.ScrollDelta = e.Scroll;
        target.Invoke<IScrollHandler>(h => h.OnScroll(ev));
    }

    /// <summary>Abandons the current press (for example when the window loses focus): ends a drag, no click.</summary>
    public void Cancel()
    {
        var ev = _press;
        _press = null;
        if (ev == null)
        {
            return;
        }

        ev.EligibleForClick = false;
        Alive(ev.PressNode)?.Invoke<IPointerUpHandler>(h => h.OnPointerUp(ev));
        if (ev.IsDragging)
        {
            Alive(ev.DragNode)?.Invoke<IEndDragHandler>(h => h.OnEndDrag(ev));
        }
    }
}
