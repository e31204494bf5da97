namespace Pathway.Module.Net;

/// <summary>Body that sets the avatar's gender type.</summary>
public class UpdateAvatarTypeData
{
    public int type;
}
