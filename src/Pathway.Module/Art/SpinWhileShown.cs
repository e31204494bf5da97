using Pathway.Ui.Nodes;

namespace Pathway.Module.Art;

/// <summary>Turns a loading indicator while it is shown (one turn per second).</summary>
public sealed class SpinWhileShown : Component
{
    public const float DEGREES_PER_SECOND = 360f;

    public Node? target;

    protected override void Update(float dt)
    {
        if (target is not null)
        {
            target.LocalRotation = (target.LocalRotation - (DEGREES_PER_SECOND * dt)) % 360f;
        }
    }
}
