using Pathway.Ui.Nodes;

namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>Turns its node clockwise by <see cref="speed"/> degrees at every physics step (0.02 s) while it is shown and rotating.</summary>
public sealed class RotatingHighlight : Component
{
    public const float PHYSICS_STEP = 0.02f;

    public float speed = 0.6f;
    public bool isRotating = true;

    private float _pending;

    protected override void Update(float dt)
    {
        if (!isRotating)
        {
            _pending = 0;
            return;
        }

        _pending += dt;
        while (_pending >= PHYSICS_STEP)
        {
            _pending -= PHYSICS_STEP;
            Node.LocalRotation = (Node.LocalRotation - speed) % 360f;
        }
    }
}
