namespace Pathway.Ui.Graphics;

/// <summary>A visual with a tint colour (images, labels); colour and fade tweens target it.</summary>
public interface IColored
{
    /// <summary>Tint colour including its own alpha.</summary>
    Color Color { get; set; }
}
