namespace Pathway.Module.Net;

/// <summary>The avatar's gender type.</summary>
public class ChillCornerAvatar
{
    public int type;
}
