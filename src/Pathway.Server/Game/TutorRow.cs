/*
 * Holds one row of the item table in memory, pairing the select list with the reader that turns a
 * result row into an object. The two depend on each other by position. Identity, type, quality and
 * base attributes are fixed at creation, while the settable members are what the game rules change
 * before the row is saved.
 */
using System.Data.Common;

namespace Pathway.Server.Game;

/// <summary>
/// One owned NFT item: a tutor (type 2), a tutor box (1), a chipset (3) or a treasure chest (4).
/// Status 0 idle, 2 levelling up until <see cref="LockReleaseMs"/>, 3 freezing until then.
/// </summary>
public sealed class TutorRow
{
    /// <summary>
    /// The order is a contract with Read, which fetches by ordinal. Inserting a column in the
    /// middle shifts every later index there.
    /// </summary>
    public const string Columns =
        "id, user_id, item_type, quality, level, batery, attr_point, intel, intel_base, agi, agi_base, luck, luck_base, " +
        "power, power_base, status, lock_release_ms, display_order, version, created_ms, updated_ms";

    public long Id { get; init; }
    public string UserId { get; init; } = "";
    public int Type { get; init; }
    public int Quality { get; init; }
    public int Level { get; set; }
    public double Batery { get; set; }
    /// <summary>
    /// Points not yet spent: a finished level-up adds 3, and moving them onto attributes subtracts
    /// them.
    /// </summary>
    public int AttrPoint { get; set; }
    /// <summary>
    /// Points added by the user. Earning rules use the sum with the base value, so 4 added on a
    /// base of 10 counts as 14.
    /// </summary>
    public int Intel { get; set; }
    public int IntelBase { get; init; }
    public int Agi { get; set; }
    public int AgiBase { get; init; }
    public int Luck { get; set; }
    public int LuckBase { get; init; }
    public int Power { get; set; }
    public int PowerBase { get; init; }
    /// <summary>
    /// Also takes 1, idle again after a timer ended, and 4, transferring.
    /// </summary>
    public int Status { get; set; }
    /// <summary>
    /// Zero means no timer is running; settling an expired timer resets it to zero.
    /// </summary>
    public long LockReleaseMs { get; set; }
    public int DisplayOrder { get; init; }
    public int Version { get; set; }
    public long CreatedMs { get; init; }
    public long UpdatedMs { get; set; }

    public static TutorRow Read(DbDataReader r) => new()
    {
        Id = r.GetInt64(0),
        UserId = r.GetString(1),
        Type = r.GetInt32(2),
        Quality = r.GetInt32(3),
        Level = r.GetInt32(4),
        Batery = r.GetDouble(5),
        AttrPoint = r.GetInt32(6),
        Intel = r.GetInt32(7),
        IntelBase = r.GetInt32(8),
        Agi = r.GetInt32(9),
        AgiBase = r.GetInt32(10),
        Luck = r.GetInt32(11),
        LuckBase = r.GetInt32(12),
        Power = r.GetInt32(13),
        PowerBase = r.GetInt32(14),
        Status = r.GetInt32(15),
        LockReleaseMs = r.GetInt64(16),
        DisplayOrder = r.GetInt32(17),
        Version = r.GetInt32(18),
        CreatedMs = r.GetInt64(19),
        UpdatedMs = r.GetInt64(20),
    };
}
