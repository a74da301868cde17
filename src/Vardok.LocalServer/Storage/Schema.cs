namespace Vardok.LocalServer;

/// <summary>The tables of the database; its version is the number of migrations that it has been through.</summary>
internal static class Schema
{
    /// <summary>Only ever appended to, since saved games have been through the earlier ones.</summary>
    private static readonly string[] Migrations =
    [
        """
            CREATE TABLE players (id INTEGER PRIMARY KEY, medal INTEGER NOT NULL, state TEXT NOT NULL);
            CREATE INDEX players_by_medal ON players (medal);
            CREATE TABLE logins (name TEXT PRIMARY KEY, user_id INTEGER NOT NULL, secret_hash BLOB NOT NULL);
            CREATE TABLE documents (kind TEXT NOT NULL, id INTEGER NOT NULL, state TEXT NOT NULL, PRIMARY KEY (kind, id));
            CREATE TABLE counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL);
            CREATE TABLE answers (
                user_id INTEGER NOT NULL, guid TEXT NOT NULL, answered_at INTEGER NOT NULL, batch BLOB NOT NULL,
                PRIMARY KEY (user_id, guid)
            );
            """,
        """
            CREATE TABLE registrations (device TEXT PRIMARY KEY, address TEXT NOT NULL, registered_at INTEGER NOT NULL);
            CREATE INDEX registrations_by_address ON registrations (address, registered_at);
            """,
        // A login is proven once a client has used it; the device logins made before were all taken as proven. A
        // device's registration names its login, which those made before did not.
        """
            ALTER TABLE logins ADD COLUMN is_proven INTEGER NOT NULL DEFAULT 1;
            ALTER TABLE registrations ADD COLUMN sp_id TEXT;
            CREATE INDEX answers_by_time ON answers (answered_at);
            """,
        // A player's answers are looked up by their time as each new one is kept, and the answers that grow old are
        // looked at in the order of their time without reading their rows. Supporters offered were kept as the whole
        // offer shown, and are now kept as what a hire takes of it.
        """
            CREATE INDEX answers_by_player ON answers (user_id, answered_at);
            DROP INDEX answers_by_time;
            CREATE INDEX answers_by_time ON answers (answered_at, user_id);
            UPDATE documents SET state = (
                SELECT json_object('Offers', json_group_array(json_object(
                    'SupporterId', offer.value -> '$.Supporter.UserId',
                    'Cost', offer.value -> '$.SupporterCost',
                    'Tank', offer.value -> '$.Supporter.LeaderVardok',
                    'Officer', offer.value -> '$.Supporter.LeaderCharacter')))
                FROM json_each(documents.state, '$.Offers') AS offer)
            WHERE kind = 'SupporterOffers';
            """,
    ];

    public static void Migrate(Database database)
    {
        database.Execute("BEGIN EXCLUSIVE");
        var version = database.Find<int>("PRAGMA user_version");
        if (version > Migrations.Length)
            throw new InvalidDataException("It was written by a newer version of the game.");
        foreach (var migration in Migrations[version..])
            database.Execute($"{migration}; PRAGMA user_version = {++version}");
        database.Execute("COMMIT");
    }
}
