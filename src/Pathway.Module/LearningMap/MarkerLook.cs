using System.Numerics;
using Pathway.Module.Art;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;

namespace Pathway.Module.LearningMap;

/// <summary>Dresses the central controller's position marker for the map: a pin standing above the point, with its animation.</summary>
public static class MarkerLook
{
    public const string PIN = "mapPin";

    /// <summary>Adds the pin behind the marker's ring and icon and lifts them above the point; once per marker.</summary>
    public static void Dress(Node marker)
    {
        if (marker.Find(PIN) is not null)
        {
            EnsureEffect(marker);
            return;
        }

        var lift = new Vector2(0, 150);
        var pin = Shapes.Add(marker, PIN, MarkerArt.Pin, Theme.Coral, new Vector2(132, 150), lift + new Vector2(0, -14));
        pin.SetAsFirstSibling();
        Shapes.Add(pin, "shine", MarkerArt.Shadow, Color.White.WithAlpha(0.25f), new Vector2(60, 26), new Vector2(-22, 40)).LocalRotation = 30;
        foreach (var name in new[] { "rotationGO", "iconGO" })
        {
            if (marker.Find(name) is { } child)
            {
                child.AnchoredPosition = lift;
            }
        }

        if (marker.Find("iconGO") is Pathway.Ui.Widgets.Image icon)
        {
            icon.Color = Theme.Gold;
        }

        if (marker.Find("rotationGO") is Pathway.Ui.Widgets.Image ring)
        {
            ring.Color = Theme.Paper;
            ring.SizeDelta = new Vector2(104, 104);
        }

        EnsureEffect(marker);
    }

    private static void EnsureEffect(Node marker)
    {
        if (marker.GetComponent<PlayerLocationRotationEffect>() is null)
        {
            marker.AddComponent(new PlayerLocationRotationEffect
            {
                rotationGO = marker.Find("rotationGO"),
                iconGO = marker.Find("iconGO"),
            });
        }
    }
}
