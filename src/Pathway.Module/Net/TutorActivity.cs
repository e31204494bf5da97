using Pathway.Module.Text;

namespace Pathway.Module.Net;

/// <summary>The pure rules of the tutor views (the main arena strip and the NFT chill corner panel): the activity bar and text, whether the tutor earns, and start-earning messages.</summary>
public static class TutorActivity
{
    /// <summary>Item type of a tutor.</summary>
    public const int TUTOR_TYPE = 2;

    /// <summary>Bar fill: 0 with nothing left, 1 at or above the total, else remain / total.</summary>
    public static float Fill(int remain, int total)
    {
        if (remain <= 0)
        {
            return 0;
        }

        return remain >= total ? 1 : (float)remain / total;
    }

    /// <summary>Remaining and total activity joined by "/".</summary>
    public static string Text(int remain, int total) => remain + "/" + total;

    /// <summary>The activated tutor among the items: type 2 and id equal to the earn status's tutor id; null when none matches.</summary>
    public static NFTChillItemDetailData? FindActivatedTutor(NFTChillEarnStatusData data, IReadOnlyList<NFTChillItemDetailData> items)
    {
        if (!int.TryParse(data.activated_tutor, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id))
        {
            return null;
        }

        foreach (var item in items)
        {
            if (item.type == TUTOR_TYPE && item.id == id)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>Earning is on when switched on, with activity left and a battery of at least 1 %.</summary>
    public static bool IsEarning(NFTChillEarnStatusData data, NFTChillItemDetailData tutor) =>
        data.status != 0 && data.activity_remain > 0 && tutor.batery >= 1;

    /// <summary>The notification text of a start-earning message by its key.</summary>
    public static string StartEarningMessage(string key, Language language) => key switch
    {
        "insufficient_activity_remain" => language.cant_earning_because_activity,
        "levelup_locked_tutor" => language.cant_earning_because_levelup,
        "insufficient_batery" => language.cant_earning_because_battery,
        _ => "[Error with key: " + key + "]",
    };

    /// <summary>The notification text of an answer without a type.</summary>
    public const string UNKNOWN_TYPE_TEXT = "[Error: Unknown type]";
}
