using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>
/// A ring of lamps around the won tutor: when it shows, the last lamp is lit and the others wear their own colours;
/// every half second the light moves on by one lamp, starting with the first, round and round.
/// </summary>
public sealed class HighlighingUnboxItemEffect : Component
{
    public const float STEP_TIME = 0.5f;

    public List<Image> lamps = [];

    /// <summary>Each lamp's unlit colour, repeated when there are fewer colours than lamps (template).</summary>
    public List<Color> defaultColors = [Color.White];

    public Color activeColor = Color.White;

    /// <summary>False keeps the light on the last lamp (reduced motion).</summary>
    public bool isCycling = true;

    private float _elapsed;

    /// <summary>The index of the lit lamp, -1 before the ring has shown.</summary>
    public int ActiveLamp { get; private set; } = -1;

    protected override void OnEnable()
    {
        _elapsed = 0;
        Light(lamps.Count - 1);
    }

    protected override void Update(float dt)
    {
        if (!isCycling || lamps.Count == 0)
        {
            return;
        }

        _elapsed += dt;
        while (_elapsed >= STEP_TIME - 1e-5f)
        {
            _elapsed -= STEP_TIME;
            Light((ActiveLamp + 1) % lamps.Count);
        }
    }

    private void Light(int index)
    {
        ActiveLamp = index;
        for (var i = 0; i < lamps.Count; i++)
        {
            lamps[i].Color = i == index ? activeColor : defaultColors[i % defaultColors.Count];
        }
    }
}
