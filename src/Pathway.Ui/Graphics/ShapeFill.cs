namespace Pathway.Ui.Graphics;

/// <summary>How a rounded rectangle or ellipse is filled.</summary>
public enum ShapeFill
{
    /// <summary>One colour (the tint).</summary>
    Solid,

    /// <summary>From <see cref="VectorShape.GradientFrom"/> to <see cref="VectorShape.GradientTo"/> along <see cref="VectorShape.GradientAngle"/>.</summary>
    LinearGradient,

    /// <summary>From <see cref="VectorShape.GradientFrom"/> at the centre to <see cref="VectorShape.GradientTo"/> at the edge.</summary>
    RadialGradient,
}
