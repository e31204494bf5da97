namespace Pathway.Module.Net;

/// <summary>The permission and product keys of the permissions answer that the screens act on.</summary>
public static class PermissionKeys
{
    public const string UNLIMITED_ENERGY = "UNLIMITED_ENERGY";
    public const string BREAKING = "BREAKING";
    public const string PRONUN = "PRONUN";
    public const string PREMIUM_TRIAL = "PREMIUM_TRIAL";
}
