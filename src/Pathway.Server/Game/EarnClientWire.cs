/*
 * Turns tutor and earn status rows into the records the earn client reads. Tutors first go through
 * TutorRules.ToWire and are then copied field by field, so a change to how a shared value is
 * derived belongs there and not here.
 */
using System.Globalization;
using Pathway.Server.Wire.EarnClient;

namespace Pathway.Server.Game;

/// <summary>The same rows in the earn client's records, whose ids, counts and skill points are text.</summary>
public static class EarnClientWire
{
    public static TurtorItem Tutor(TutorRow t, string imageUrl)
    {
        // A field added to the shared record has to be copied below as well, or this client will
        // not get it. Only the id, the skill points and the symbol are set here without it.
        var detail = TutorRules.ToWire(t, imageUrl);
        return new TurtorItem
        {
            id = Text(t.Id),
            primary_sale_happened = detail.primary_sale_happened,
            royalty_fee = detail.royalty_fee,
            name = detail.name,
            creator_addr = detail.creator_addr,
            img_uri = detail.img_uri,
            token_addr = detail.token_addr,
            symbol = "KIBO",
            token_standard = detail.token_standard,
            user_id = detail.user_id,
            type = detail.type,
            quality = detail.quality,
            level = detail.level,
            batery = detail.batery,
            attr_point = Text(t.AttrPoint),
            intel = detail.intel,
            intel_base = detail.intel_base,
            agi = detail.agi,
            agi_base = detail.agi_base,
            luck = detail.luck,
            luck_base = detail.luck_base,
            power = detail.power,
            power_base = detail.power_base,
            lock_release_time = detail.lock_release_time,
            status = detail.status,
            version = detail.version,
            insert_datetime = detail.insert_datetime,
            update_datetime = detail.update_datetime,
        };
    }

    /// <summary>
    /// No activated tutor is stored as 0 and sent as empty text, not as "0". The activity day is a
    /// count of days since the Unix epoch, so multiplying it by the length of a day gives the UTC
    /// midnight that is formatted as the date.
    /// </summary>
    public static EarnStatus Status(EarnStatusRow e) => new()
    {
        id = (int)e.Id,
        user_id = e.UserId,
        activated_tutor = e.ActivatedTutor > 0 ? Text(e.ActivatedTutor) : "",
        activated_total = Text(e.ActivityTotal),
        activated_remain = Text(e.ActivityRemain),
        calculate_date_date = DateTimeOffset.FromUnixTimeMilliseconds(e.ActivityDay * TimeFormat.DayMs).UtcDateTime
            .ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        status = e.Status,
        version = e.Version,
        intsert_datetime = TimeFormat.Iso(e.CreatedMs),
        update_datetime = TimeFormat.Iso(e.UpdatedMs),
    };

    /// <summary>
    /// The invariant culture keeps the text the same whatever the server's locale is.
    /// </summary>
    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
