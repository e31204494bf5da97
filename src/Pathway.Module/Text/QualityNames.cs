namespace Pathway.Module.Text;

/// <summary>
/// The five NFT qualities (1 Normal to 5 Legendary) as the user reads them in the module's languages. The English
/// names are also the keys of the server's rate lists; only what is shown is translated.
/// </summary>
public static class QualityNames
{
    private static readonly Dictionary<string, string[]> Names = new()
    {
        ["en"] = ["Normal", "Good", "Rare", "Epic", "Legendary"],
        ["th"] = ["ธรรมดา", "ดี", "หายาก", "มหากาพย์", "ตำนาน"],
        ["vi"] = ["Thường", "Tốt", "Hiếm", "Sử thi", "Huyền thoại"],
    };

    /// <summary>The name of quality index <paramref name="index"/> (0 Normal to 4 Legendary; any other index is Normal).</summary>
    public static string Of(int index, string? language)
    {
        var names = Names.GetValueOrDefault((language ?? "").ToLowerInvariant(), Names["en"]);
        return names[index is >= 0 and < 5 ? index : 0];
    }

    /// <summary>The name of a tutor box of that quality: "Rare box", "กล่องหายาก", "Hộp Hiếm".</summary>
    public static string Box(int index, string? language)
    {
        var name = Of(index, language);
        return (language ?? "").ToLowerInvariant() switch
        {
            "th" => "กล่อง" + name,
            "vi" => "Hộp " + name,
            _ => name + " box",
        };
    }

    /// <summary>One line of a box's drop rates after its percentage: "% Rare KIBO", "% KIBO ระดับหายาก", "% ra KIBO Hiếm".</summary>
    public static string RateLine(int index, string? language)
    {
        var name = Of(index, language);
        return (language ?? "").ToLowerInvariant() switch
        {
            "th" => "% KIBO ระดับ" + name,
            "vi" => "% ra KIBO " + name,
            _ => "% " + name + " KIBO",
        };
    }
}
