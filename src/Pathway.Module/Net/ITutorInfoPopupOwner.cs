namespace Pathway.Module.Net;

/// <summary>A screen that may hold the tutor popup (the NFT chill corner); the earn client reports boosts to it.</summary>
public interface ITutorInfoPopupOwner
{
    /// <summary>The tutor popup while one was spawned; it may since have been released.</summary>
    ILevelUpBoostTimeReceiver? tutorInfoPop { get; }
}
