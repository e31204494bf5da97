using System.Globalization;

namespace Pathway.Module.Net;

/// <summary>
/// Builds request paths from the endpoint constants and caller values. Every value is escaped as a URL
/// component (RFC 3986 unreserved characters stay as they are), so digits, language codes and plain ids
/// arrive unchanged while "&amp;", "?", "#", "/" or spaces cannot change what the URL asks for.
/// </summary>
public static class RequestUrl
{
    /// <summary>A value escaped for use inside a path segment or a query parameter.</summary>
    public static string Escape(string? value) => Uri.EscapeDataString(value ?? "");

    /// <summary>The path followed by the escaped value, e.g. <c>GET_LIST_SYSTEM_MAIL</c> + language.</summary>
    public static string Append(string path, string? value) => path + Escape(value);

    /// <summary>The path followed by the value in decimal, e.g. a progress mark.</summary>
    public static string Append(string path, int value) => path + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The sale popup detail path for a popup type and a language code.</summary>
    public static string SalePopupDetail(string popupType, string language) =>
        DataBaseController.MAIN_ARENA_SALE_POPUPS_DETAIL.Replace(DataBaseController.REPLACE_TYPE, Escape(popupType))
        + Escape(language);

    /// <summary>The lesson check path: the URL followed by "/detail?id=" and the escaped id.</summary>
    public static string LessonDetail(string uri, string? lessionId) => uri + "/detail?id=" + Escape(lessionId);
}
