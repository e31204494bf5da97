namespace Pathway.Module.Host;

/// <summary>The breaking lessons view: whether the user may open its lessons (from the permissions).</summary>
public interface IBreakingUserView
{
    bool isBreakingUser { get; set; }
}
