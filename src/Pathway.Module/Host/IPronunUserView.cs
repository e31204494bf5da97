namespace Pathway.Module.Host;

/// <summary>The pronunciation lessons view: whether the user may open its lessons (from the permissions).</summary>
public interface IPronunUserView
{
    bool isPronunUser { get; set; }
}
