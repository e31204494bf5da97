using Pathway.Server.Wire;

namespace Pathway.Server.Content;

/// <summary>The texts of one sale popup in one language. Image values starting with "/media/" are made absolute per request.</summary>
public sealed record SalePopup(
    string Title,
    string Subtitle,
    string ButtonText,
    string ButtonSubText,
    string CloseButtonText,
    IReadOnlyList<SalePopupDetailContentText> Content);
