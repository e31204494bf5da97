using Pathway.Ui.Nodes;

namespace Pathway.Module.ChillCorner;

/// <summary>Turns its node by -<see cref="speed"/> degrees at every physics step (0.02 s) while it is shown and rotating.</summary>
public sealed class RotatingHighlight : Component
{
    public const float PHYSICS_STEP = 0.02f;

    public float speed = 1.5f;
    public bool isRotating;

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
            Node.LocalRotation -= speed;
        }
    }
}
