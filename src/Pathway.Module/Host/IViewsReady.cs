namespace Pathway.Module.Host;

/// <summary>
/// A component of a template that attaches its listeners once all its views are set. The loader calls
/// <see cref="OnViewsReady"/> once per built instance (see <see cref="ViewTemplate.Build"/>), so no controller
/// needs a flag to wire itself lazily on first use.
/// </summary>
public interface IViewsReady
{
    void OnViewsReady();
}
