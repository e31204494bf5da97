using Pathway.Module.Host;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Energy;

// The widget as the screens that hold it see it, through their contract in Host.
public sealed partial class CountdownEnergyTime : IEnergyWidget
{
    private Button? _button;
    private Node? _attentionMark;

    /// <summary>The pill's button, set by the widget's template.</summary>
    public Button Button
    {
        get => _button ?? throw new InvalidOperationException("The energy widget was built without its button.");
        init => _button = value;
    }

    /// <summary>The pill's attention mark, set by the widget's template.</summary>
    public Node AttentionMark
    {
        get => _attentionMark ?? throw new InvalidOperationException("The energy widget was built without its attention mark.");
        init => _attentionMark = value;
    }

    GamePlayController? IEnergyWidget.controller
    {
        get => controller;
        set => controller = value;
    }

    bool IEnergyWidget.isUnlimitedEnergy => isUnlimitedEnergy;

    bool IEnergyWidget.isGetEnergy2Completed => isGetEnergy2Completed;

    public void UpdateEnergyWhenWatchAdsCompleted() => EnergyAdverts.UpdateEnergyWhenWatchAdsCompleted(controller, this);
}
