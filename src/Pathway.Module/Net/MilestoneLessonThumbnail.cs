/*
 * Pairs two strings that start empty, so neither begins as null.
 */
namespace Pathway.Module.Net;

/// <summary>A lesson thumbnail.</summary>
public class MilestoneLessonThumbnail
{
    public string type = "";
    public string value = "";
}
