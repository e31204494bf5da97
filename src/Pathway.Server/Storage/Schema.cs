/*
 * Brings a store's database up to the newest schema by running the SQL entries it still lacks, in
 * list order. A database's version is the number of entries already applied to it, so the stored
 * number is also the index of the next entry to run. MigrateAsync does the whole job inside one
 * global write of the store: it makes sure the version row exists, reads it, runs the missing
 * entries and stores the new number. The tables, the moved data and the version therefore commit
 * together or not at all. The same SQL text goes to SQLite and PostgreSQL, so an entry must be
 * written in syntax that both accept.
 */
namespace Pathway.Server.Storage;

/// <summary>
/// Versioned schema. Each entry moves the database one version up; the applied version is kept in
/// <c>schema_version</c>. Times are BIGINT milliseconds since 1970-01-01 UTC, flags INTEGER 0/1.
/// </summary>
public static class Schema
{
    /// <summary>
    /// Position is meaning here: entry 0 takes a database from version 0 to 1, entry 3 from 3 to 4.
    /// Add new entries at the end; inserting, removing or reordering them would make existing
    /// databases skip a step or repeat one, and a change to an applied entry never reaches the
    /// databases that ran it. Order inside an entry matters too. The ledger's opening rows go in
    /// before its sequence row, which is computed from them: three opening rows get ids 1 to 3 and
    /// next_value 4, while an empty ledger gives 1 through COALESCE.
    /// </summary>
    private static readonly string[] Migrations =
    [
        """
        CREATE TABLE users (
            id TEXT PRIMARY KEY,
            label TEXT NOT NULL UNIQUE,
            email TEXT NOT NULL,
            name TEXT NOT NULL,
            password_hash TEXT NOT NULL,
            language TEXT NOT NULL,
            avatar_type INTEGER NOT NULL,
            stage_progress INTEGER NOT NULL,
            breaking_progress INTEGER NOT NULL,
            pronun_progress INTEGER NOT NULL,
            listening_progress INTEGER NOT NULL,
            energy_total INTEGER NOT NULL,
            energy_last_lose_ms BIGINT NOT NULL,
            hearts_total INTEGER NOT NULL,
            hearts_last_lose_ms BIGINT NOT NULL,
            bag_slots INTEGER NOT NULL,
            version INTEGER NOT NULL,
            created_ms BIGINT NOT NULL,
            updated_ms BIGINT NOT NULL
        );
        CREATE INDEX users_email ON users (email);
        CREATE TABLE api_tokens (
            token_hash TEXT PRIMARY KEY,
            user_id TEXT NOT NULL,
            created_ms BIGINT NOT NULL
        );
        CREATE TABLE permissions (
            user_id TEXT NOT NULL,
            permission TEXT NOT NULL,
            PRIMARY KEY (user_id, permission)
        );
        CREATE TABLE trial_products (
            user_id TEXT NOT NULL,
            product_key TEXT NOT NULL,
            expires_ms BIGINT NOT NULL,
            PRIMARY KEY (user_id, product_key)
        );
        CREATE TABLE stage_records (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL,
            stage_order INTEGER NOT NULL,
            score INTEGER NOT NULL,
            star INTEGER NOT NULL,
            game_status INTEGER NOT NULL,
            updated_ms BIGINT NOT NULL,
            UNIQUE (user_id, stage_order)
        );
        CREATE TABLE ads_counts (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL,
            ads_type TEXT NOT NULL,
            day_number INTEGER NOT NULL,
            amount INTEGER NOT NULL,
            energy_gained INTEGER NOT NULL,
            version INTEGER NOT NULL,
            created_ms BIGINT NOT NULL,
            updated_ms BIGINT NOT NULL,
            UNIQUE (user_id, ads_type, day_number)
        );
        CREATE TABLE user_checking (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL,
            check_key TEXT NOT NULL,
            check_value INTEGER NOT NULL,
            created_ms BIGINT NOT NULL,
            UNIQUE (user_id, check_key)
        );
        CREATE TABLE mails (
            id TEXT PRIMARY KEY,
            user_id TEXT,
            body_type TEXT NOT NULL,
            sending_ms BIGINT NOT NULL,
            expired_ms BIGINT NOT NULL
        );
        CREATE TABLE mail_texts (
            mail_id TEXT NOT NULL,
            language TEXT NOT NULL,
            title TEXT NOT NULL,
            body TEXT NOT NULL,
            PRIMARY KEY (mail_id, language)
        );
        CREATE TABLE user_mails (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL,
            mail_id TEXT NOT NULL,
            is_read INTEGER NOT NULL,
            UNIQUE (user_id, mail_id)
        );
        CREATE TABLE lesson_results (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL,
            lesson_id TEXT NOT NULL,
            score DOUBLE PRECISION NOT NULL,
            completed_percentage DOUBLE PRECISION NOT NULL,
            UNIQUE (user_id, lesson_id)
        );
        CREATE TABLE topic_results (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL,
            topic_id TEXT NOT NULL,
            number_star INTEGER NOT NULL,
            created_ms BIGINT NOT NULL,
            updated_ms BIGINT NOT NULL,
            UNIQUE (user_id, topic_id)
        );
        CREATE TABLE bag_items (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL,
            item_type TEXT NOT NULL,
            variant INTEGER NOT NULL,
            amount INTEGER NOT NULL,
            UNIQUE (user_id, item_type, variant)
        );
        CREATE TABLE quest_claims (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL,
            quest_id TEXT NOT NULL,
            claimed_ms BIGINT NOT NULL,
            UNIQUE (user_id, quest_id)
        );
        CREATE TABLE balances (
            id BIGINT NOT NULL UNIQUE,
            user_id TEXT NOT NULL,
            currency INTEGER NOT NULL,
            balance DOUBLE PRECISION NOT NULL,
            frozen DOUBLE PRECISION NOT NULL,
            version INTEGER NOT NULL,
            created_ms BIGINT NOT NULL,
            updated_ms BIGINT NOT NULL,
            PRIMARY KEY (user_id, currency)
        );
        CREATE TABLE nft_items (
            id BIGINT PRIMARY KEY,
            user_id TEXT NOT NULL,
            item_type INTEGER NOT NULL,
            quality INTEGER NOT NULL,
            level INTEGER NOT NULL,
            batery DOUBLE PRECISION NOT NULL,
            attr_point INTEGER NOT NULL,
            intel INTEGER NOT NULL,
            intel_base INTEGER NOT NULL,
            agi INTEGER NOT NULL,
            agi_base INTEGER NOT NULL,
            luck INTEGER NOT NULL,
            luck_base INTEGER NOT NULL,
            power INTEGER NOT NULL,
            power_base INTEGER NOT NULL,
            status INTEGER NOT NULL,
            lock_release_ms BIGINT NOT NULL,
            display_order INTEGER NOT NULL,
            version INTEGER NOT NULL,
            created_ms BIGINT NOT NULL,
            updated_ms BIGINT NOT NULL
        );
        CREATE INDEX nft_items_user ON nft_items (user_id);
        CREATE TABLE earn_status (
            id BIGINT NOT NULL UNIQUE,
            user_id TEXT PRIMARY KEY,
            activated_tutor BIGINT NOT NULL,
            activity_total INTEGER NOT NULL,
            activity_remain INTEGER NOT NULL,
            activity_day INTEGER NOT NULL,
            status INTEGER NOT NULL,
            version INTEGER NOT NULL,
            created_ms BIGINT NOT NULL,
            updated_ms BIGINT NOT NULL
        );
        CREATE TABLE earn_records (
            id BIGINT PRIMARY KEY,
            user_id TEXT NOT NULL,
            tutor_id BIGINT NOT NULL,
            tokens DOUBLE PRECISION NOT NULL,
            batery_used DOUBLE PRECISION NOT NULL,
            created_ms BIGINT NOT NULL
        );
        CREATE TABLE sequences (
            name TEXT PRIMARY KEY,
            next_value BIGINT NOT NULL
        );
        """,
        // The wallet history, opened with the balances that existed before it; gem packs and their orders.
        """
        CREATE TABLE ledger (
            id BIGINT PRIMARY KEY,
            user_id TEXT NOT NULL,
            occurred_ms BIGINT NOT NULL,
            currency TEXT NOT NULL,
            amount DOUBLE PRECISION NOT NULL,
            balance_after DOUBLE PRECISION NOT NULL,
            reason TEXT NOT NULL,
            request_key TEXT NOT NULL
        );
        CREATE INDEX ledger_user ON ledger (user_id, id);
        INSERT INTO ledger (id, user_id, occurred_ms, currency, amount, balance_after, reason, request_key)
        SELECT ROW_NUMBER() OVER (ORDER BY user_id, kind), user_id, occurred_ms, kind, amount, amount, 'opening', 'migration' FROM (
            SELECT user_id, updated_ms AS occurred_ms, CASE currency WHEN 1 THEN 'token' WHEN 2 THEN 'gem' ELSE 'other' END AS kind,
                balance AS amount FROM balances WHERE balance <> 0
            UNION ALL SELECT id, updated_ms, 'energy', energy_total FROM users WHERE energy_total <> 0
            UNION ALL SELECT id, updated_ms, 'heart', hearts_total FROM users WHERE hearts_total <> 0
        ) AS opening;
        INSERT INTO sequences (name, next_value) SELECT 'ledger', COALESCE(MAX(id), 0) + 1 FROM ledger;
        CREATE TABLE products (
            id BIGINT PRIMARY KEY,
            product_type INTEGER NOT NULL,
            amount INTEGER NOT NULL,
            price DOUBLE PRECISION NOT NULL,
            status INTEGER NOT NULL,
            version INTEGER NOT NULL,
            created_ms BIGINT NOT NULL,
            updated_ms BIGINT NOT NULL
        );
        CREATE TABLE gem_orders (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL,
            product_id BIGINT NOT NULL,
            price DOUBLE PRECISION NOT NULL,
            amount INTEGER NOT NULL,
            created_ms BIGINT NOT NULL
        );
        CREATE INDEX gem_orders_user ON gem_orders (user_id);
        INSERT INTO products (id, product_type, amount, price, status, version, created_ms, updated_ms) VALUES
            (1, 1, 10, 50, 1, 1, 1767225600000, 1767225600000),
            (2, 1, 60, 250, 1, 1, 1767225600000, 1767225600000),
            (3, 1, 130, 500, 1, 1, 1767225600000, 1767225600000),
            (4, 1, 280, 1000, 1, 1, 1767225600000, 1767225600000),
            (5, 1, 450, 1500, 1, 1, 1767225600000, 1767225600000),
            (6, 1, 1000, 3000, 1, 1, 1767225600000, 1767225600000)
        """,
        // A box opening takes the user's next display order; the inventory is read in that order.
        """
        CREATE INDEX IF NOT EXISTS nft_items_user_order ON nft_items (user_id, display_order)
        """,
        // Token lifetime: the last use of each token (idle expiry) and the development tokens that never expire.
        """
        ALTER TABLE api_tokens ADD COLUMN last_used_ms BIGINT NOT NULL DEFAULT 0;
        ALTER TABLE api_tokens ADD COLUMN never_expires INTEGER NOT NULL DEFAULT 0;
        UPDATE api_tokens SET last_used_ms = created_ms;
        CREATE INDEX api_tokens_user ON api_tokens (user_id)
        """,
    ];

    /// <summary>
    /// Derived from the list, so appending an entry raises the target by itself; with the four
    /// entries above it is 4.
    /// </summary>
    public static int LatestVersion => Migrations.Length;

    /// <summary>Creates or upgrades the schema; returns the version the database had before.</summary>
    public static async Task<int> MigrateAsync(IGameStore store)
    {
        // The global write makes concurrent starters take turns: on PostgreSQL a second instance
        // waits for the advisory lock, then reads the version the first one committed and finds
        // nothing left to run. On SQLite the write transaction does the same between processes.
        // PostgreSQL may run this delegate again after a deadlock, a serialisation failure or a
        // unique violation, so it should change nothing outside the session. Both databases roll
        // back CREATE and ALTER statements with the transaction, so a failure halfway leaves the
        // former schema and version in place.
        return await store.WriteGlobalAsync(session =>
        {
            // Has to come first, because the queries below would fail on a new database without
            // this table. IF NOT EXISTS lets later runs pass over it. The table has no key, so the
            // rule that it holds a single row rests on the steps that follow.
            session.Execute("CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)");
            // COUNT gives a row even for an empty table, which separates "no version stored yet"
            // from a stored version 0.
            var hasRow = session.Scalar("SELECT COUNT(*) FROM schema_version") > 0;
            if (!hasRow)
            {
                // Zero means no entry has been applied, so the loop starts at the first one. The
                // row must exist before the final UPDATE, which would otherwise match nothing and
                // leave the version unrecorded; the next run would then try to create the users
                // table a second time and fail.
                session.Execute("INSERT INTO schema_version (version) VALUES (0)");
            }

            // Read under the store's write lock, so no other migration can move it before the
            // commit. It stays unchanged through the loop because it is also the return value.
            var current = (int)session.Scalar("SELECT version FROM schema_version");
            // An equal version passes and the loop below then does nothing. A database at 5 with
            // four entries known here is refused, since its tables may have a shape this list does
            // not describe.
            if (current > LatestVersion)
            {
                // Leaving by an exception makes the store roll back, and this type is not among
                // the errors PostgreSQL writes are retried for, so the caller gets it at the first
                // attempt.
                throw new InvalidOperationException(
                    $"The database has schema version {current}, newer than this server ({LatestVersion}).");
            }

            // The counter is both the version reached so far and the index of the entry that leads
            // to the next. From version 2 with a target of 4, entries 2 and 3 run.
            for (var version = current; version < LatestVersion; version++)
            {
                // The split knows nothing of SQL quoting: a semicolon inside a string literal, an
                // SQL comment or a trigger body would cut the statement in two, so entries must
                // use it purely as a separator. Dropping empty pieces allows an entry to end with
                // a semicolon, as the first does, or without one, as the third does.
                foreach (var statement in Migrations[version].Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                {
                    // Later statements build on earlier ones, for instance the UPDATE of
                    // last_used_ms on the column added just before it, so they run strictly in
                    // text order.
                    session.Execute(statement);
                }
            }

            // One update after the loop is enough, because no other connection sees the steps in
            // between. It needs no WHERE as the table holds one row, and on an up-to-date database
            // it rewrites the same number.
            session.Execute("UPDATE schema_version SET version = @v", ("@v", LatestVersion));
            // A new database gives 0 and an up-to-date one gives LatestVersion, so the caller can
            // tell whether anything was applied. The store hands the value over after the commit.
            return current;
        }).ConfigureAwait(false);
    }
}
