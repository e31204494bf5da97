using System.Data.Common;

namespace Pathway.Server.Game;

/// <summary>One row of the users table.</summary>
public sealed class UserRow
{
    public const string Columns =
        "id, label, email, name, language, avatar_type, stage_progress, breaking_progress, pronun_progress, listening_progress, " +
        "energy_total, energy_last_lose_ms, hearts_total, hearts_last_lose_ms, bag_slots, version, created_ms, updated_ms";

    /// <summary>How many columns <see cref="Read"/> reads, from the first.</summary>
    public static readonly int ColumnCount = Columns.Split(", ").Length;

    /// <summary>The columns, each with the table alias in front (for statements that join the users table).</summary>
    public static string ColumnsOf(string alias) => string.Join(", ", Columns.Split(", ").Select(c => alias + "." + c));

    public string Id { get; init; } = "";
    public string Label { get; init; } = "";
    public string Email { get; set; } = "";
    public string Name { get; set; } = "";
    public string Language { get; set; } = "en";
    public int AvatarType { get; set; }
    public int StageProgress { get; set; }
    public int BreakingProgress { get; set; }
    public int PronunProgress { get; set; }
    public int ListeningProgress { get; set; }
    private readonly List<(string Currency, int Amount, string Reason)> _changes = [];
    private Refill _energy;
    private Refill _hearts;

    /// <summary>Energy as stored; change it through <see cref="ChangeEnergy"/> so the change reaches the ledger.</summary>
    public Refill Energy { get => _energy; init => _energy = value; }

    /// <summary>Hearts as stored; change them through <see cref="ChangeHearts"/>.</summary>
    public Refill Hearts { get => _hearts; init => _hearts = value; }
    public int BagSlots { get; set; }
    public int Version { get; set; }
    public long CreatedMs { get; init; }
    public long UpdatedMs { get; set; }

    /// <summary>Changes not yet written to the ledger, oldest first (written by the next save).</summary>
    public IReadOnlyList<(string Currency, int Amount, string Reason)> PendingChanges => _changes;

    public void ChangeEnergy(Refill next, string reason)
    {
        Track(Ledger.Energy, next.Total - _energy.Total, reason);
        _energy = next;
    }

    public void ChangeHearts(Refill next, string reason)
    {
        Track(Ledger.Heart, next.Total - _hearts.Total, reason);
        _hearts = next;
    }

    public void ClearPendingChanges() => _changes.Clear();

    private void Track(string currency, int amount, string reason)
    {
        if (amount != 0)
        {
            _changes.Add((currency, amount, reason));
        }
    }

    public static UserRow Read(DbDataReader r) => new()
    {
        Id = r.GetString(0),
        Label = r.GetString(1),
        Email = r.GetString(2),
        Name = r.GetString(3),
        Language = r.GetString(4),
        AvatarType = r.GetInt32(5),
        StageProgress = r.GetInt32(6),
        BreakingProgress = r.GetInt32(7),
        PronunProgress = r.GetInt32(8),
        ListeningProgress = r.GetInt32(9),
        Energy = new Refill(r.GetInt32(10), r.GetInt64(11)),
        Hearts = new Refill(r.GetInt32(12), r.GetInt64(13)),
        BagSlots = r.GetInt32(14),
        Version = r.GetInt32(15),
        CreatedMs = r.GetInt64(16),
        UpdatedMs = r.GetInt64(17),
    };
}
