namespace Pathway.Module.Host;

/// <summary>A component that needs the central controller, handed to it when the controller places the view.</summary>
public interface IControllerReference
{
    void SetController(GamePlayController controller);
}
