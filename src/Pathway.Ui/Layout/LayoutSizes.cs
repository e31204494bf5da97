using Pathway.Ui.Nodes;

namespace Pathway.Ui.Layout;

/// <summary>
/// Reads the layout sizes of a node from every layout element on it (the node itself when it is one, such as a
/// label or an image, and its enabled components). The highest priority that sets a value wins; among equal
/// priorities the largest value wins; negative values mean "not set".
/// </summary>
public static class LayoutSizes
{
    /// <summary>Minimum size along an axis (0 width, 1 height); 0 when nothing sets it.</summary>
    public static float GetMin(Node node, int axis) => Get(node, axis == 0 ? Kind.MinWidth : Kind.MinHeight, 0f);

    /// <summary>Preferred size along an axis, never below the minimum.</summary>
    public static float GetPreferred(Node node, int axis) =>
        MathF.Max(GetMin(node, axis), Get(node, axis == 0 ? Kind.PreferredWidth : Kind.PreferredHeight, 0f));

    /// <summary>Flexible size along an axis (its share of spare space); 0 when nothing sets it.</summary>
    public static float GetFlexible(Node node, int axis) =>
        Get(node, axis == 0 ? Kind.FlexibleWidth : Kind.FlexibleHeight, 0f);

    /// <summary>True when an enabled <see cref="LayoutElement"/> on the node asks layout groups to skip it.</summary>
    public static bool IsIgnored(Node node)
    {
        foreach (var c in node.Components)
        {
            if (c is LayoutElement { Enabled: true, IgnoreLayout: true })
            {
                return true;
            }
        }

        return false;
    }

    private enum Kind
    {
        MinWidth,
        PreferredWidth,
        FlexibleWidth,
        MinHeight,
        PreferredHeight,
        FlexibleHeight,
    }

    private static float Get(Node node, Kind kind, float fallback)
    {
        var value = fallback;
        var priority = int.MinValue;
        if (node is ILayoutElement self)
        {
            Consider(self, kind, ref value, ref priority);
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement e && components[i].Enabled)
            {
                Consider(e, kind, ref value, ref priority);
            }
        }

        return value;
    }

    private static void Consider(ILayoutElement e, Kind kind, ref float value, ref int priority)
    {
        var v = kind switch
        {
            Kind.MinWidth => e.MinWidth,
            Kind.PreferredWidth => e.PreferredWidth,
            Kind.FlexibleWidth => e.FlexibleWidth,
            Kind.MinHeight => e.MinHeight,
            Kind.PreferredHeight => e.PreferredHeight,
            _ => e.FlexibleHeight,
        };
        if (v < 0f || e.LayoutPriority < priority)
        {
            return;
        }

        if (e.LayoutPriority > priority)
        {
            value = v;
            priority = e.LayoutPriority;
        }
        else if (v > value)
        {
            value = v;
        }
    }
}
