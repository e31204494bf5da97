namespace Pathway.Ui.Graphics;

/// <summary>Geometry of a vector sprite.</summary>
public enum ShapeKind
{
    /// <summary>Rectangle with rounded corners (radius 0 = plain rectangle); drawn as one anti-aliased quad.</summary>
    RoundedRect,

    /// <summary>Ellipse filling the rectangle (a circle in a square); with a thickness it is a ring.</summary>
    Ellipse,

    /// <summary>Convex or star-shaped polygon given by points; drawn as a triangle fan from its centre.</summary>
    Polygon,

    /// <summary>Star with N points; drawn as a triangle fan.</summary>
    Star,

    /// <summary>Straight line between two normalised points with a thickness.</summary>
    Line,
}
