using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Energy;

/// <summary>
/// Builds the energy and hearts widgets for any top bar: a pill with its badge, labels and (for energy) the
/// bar, the add mark, the infinity sign and the attention mark. The caller wires the controller and the button.
/// </summary>
public static class WidgetTemplates
{
    private static readonly Color EnergyGauge = Color.FromHex("#8B6CFF");

    /// <summary>The energy widget's template: a pill of 300 × 84 that a screen places in its top bar.</summary>
    public static ViewTemplate CreateEnergy() => new("energyWidget", _ => Energy().Node);

    /// <summary>An energy pill of 300 × 84 with its controller, not yet placed.</summary>
    public static CountdownEnergyTime Energy()
    {
        var size = new Vector2(300, 84);
        var pill = new Image("energyWidget", SharedArt.Pill) { Color = Theme.Pill, RaycastTarget = true };
        pill.SizeDelta = size;
        Shapes.Add(pill, "edge", EnergyArt.PillEdge, Color.White.WithAlpha(0.18f), size);
        var badge = Shapes.Add(pill, "boltBg", IconArt.Round, Theme.Violet, new Vector2(84, 84), new Vector2(-120, 0));
        // The second bar: the badge behind the bolt fills up from the bottom with the energy, like the bar under the count.
        var gauge = badge.AddChild(new Image("fill1", IconArt.Round)
        {
            Color = EnergyGauge,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Vertical,
            RaycastTarget = false,
        });
        gauge.Stretch();
        Icons.Bolt(badge, 58);
        var countHolder = Shapes.Group(pill, "count", new Vector2(150, 44), new Vector2(-8, 16));
        var count = Shapes.Text(countHolder, "energyCountTxt", "", 36, Theme.Paper, new Vector2(150, 44));
        count.RichText = true;
        var time = Shapes.Text(pill, "energyTimeTxt", "", 22, Theme.Gold, new Vector2(150, 24), new Vector2(-8, -13));
        var track = Shapes.Add(pill, "track", IconArt.BarTrack, Color.FromHex("#140C33"), new Vector2(150, 10), new Vector2(-8, -32));
        var fill = track.AddChild(new Image("fill", IconArt.BarFill) { Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, RaycastTarget = false });
        fill.Stretch();
        var add = Shapes.Add(pill, "addEnergyGO", IconArt.GoldButton, Color.White, new Vector2(56, 56), new Vector2(112, 0));
        Icons.Plus(add, 40);
        var infinity = Icons.Infinity(pill, 90, new Vector2(-8, 0));
        infinity.Name = "infinityGO";
        infinity.SetActive(false);
        var mark = Icons.AttentionMark(pill, "exclamationMarkEnergy", new Vector2(140, 34));
        var button = pill.AddComponent<Button>();
        button.TargetGraphic = pill;
        return pill.AddComponent(new CountdownEnergyTime
        {
            energyCountTxt = count,
            energyTimeTxt = time,
            fill = fill,
            fill1 = gauge,
            addEnergyGO = add,
            infinityGO = infinity,
            Button = button,
            AttentionMark = mark,
        });
    }

    /// <summary>A hearts pill of 260 × 84 centred at <paramref name="at"/>.</summary>
    public static BaseCountdownTime Hearts(Node parent, string name, Vector2 at)
    {
        var pill = Pill(parent, name, new Vector2(260, 84), at);
        var badge = Shapes.Add(pill, "heartBtnImg", EnergyArt.HeartBadge, Color.White, new Vector2(84, 84), new Vector2(-100, 0));
        Heart(badge, 60, Vector2.Zero, Theme.Paper);
        var count = Shapes.Text(badge, "heartCountTxt", "", 30, EnergyArt.Heart, new Vector2(60, 40), new Vector2(0, 2));
        var timeHolder = Shapes.Group(pill, "time", new Vector2(150, 60), new Vector2(30, 0));
        var time = Shapes.Text(timeHolder, "heartTimeTxt", "", 36, Theme.Paper, new Vector2(150, 60), Vector2.Zero, HorizontalAlignment.Center);
        time.RichText = true;
        return pill.AddComponent(new BaseCountdownTime
        {
            heartCountTxt = count,
            heartTimeTxt = time,
            heartBtnImg = badge,
            heartBtnNormalSp = EnergyArt.HeartBadge,
            heartBtnInfinitySp = EnergyArt.HeartInfinityBadge,
        });
    }

    private static Image Pill(Node parent, string name, Vector2 size, Vector2 at)
    {
        var pill = Shapes.Add(parent, name, SharedArt.Pill, Theme.Pill, size, at, hits: true);
        Shapes.Add(pill, "edge", EnergyArt.PillEdge, Color.White.WithAlpha(0.18f), size);
        return pill;
    }

    /// <summary>A heart of two lobes and a tip, <paramref name="s"/> units wide.</summary>
    public static Node Heart(Node parent, float s, Vector2 at = default, Color? tint = null)
    {
        var g = Shapes.Group(parent, "heart", new Vector2(s, s), at);
        var color = tint ?? EnergyArt.Heart;
        Shapes.Add(g, "left", EnergyArt.HeartLobe, color, new Vector2(s * 0.56f, s * 0.56f), new Vector2(-s * 0.22f, s * 0.14f));
        Shapes.Add(g, "right", EnergyArt.HeartLobe, color, new Vector2(s * 0.56f, s * 0.56f), new Vector2(s * 0.22f, s * 0.14f));
        Shapes.Add(g, "tip", EnergyArt.HeartTip, color, new Vector2(s * 0.94f, s * 0.8f), new Vector2(0, -s * 0.12f));
        return g;
    }
}
