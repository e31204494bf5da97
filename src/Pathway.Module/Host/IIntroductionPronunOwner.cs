namespace Pathway.Module.Host;

/// <summary>The pronunciation lessons view as its introduction popup sees it.</summary>
public interface IIntroductionPronunOwner
{
    /// <summary>The introduction was closed: the view offers what it held back for it (the expired-trial popup).</summary>
    void AfterShowIntroductionPronun();
}
