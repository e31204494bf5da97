namespace Pathway.Module.Net;

/// <summary>Passed with every request; the request layer shows nothing for any level.</summary>
public enum PopUpLevel
{
    NONE = -1,
    DEFAULT = 0,
    CANT_REACH_SERVER = 1,
}
