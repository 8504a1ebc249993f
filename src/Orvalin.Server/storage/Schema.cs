/*
 * Holds the script that creates the database's tables and indexes. The Database constructor runs
 * it in one transaction each time it opens the file, after turning foreign keys on. Since each
 * statement says IF NOT EXISTS, it adds what is missing and leaves a table that is already there
 * as it is, so a column added here does not reach a file that already has its table.
 */
namespace Orvalin.Server;

/// <summary>
/// Several rules are kept by the tables themselves. Accounts with an SnsInfo of 0 stay out of the
/// unique index, so any number of them can share the empty SnsID. A player belongs to one device at
/// most. Club names that differ only in ASCII case collide. OrderID is unique but may be null, and
/// SQLite lets nulls repeat. Deleting a club takes its invitations and messages with it, and the
/// messages take their golden bells, but players.ClubID has no reference and must be reset by the
/// caller.
/// </summary>
internal static class Schema
{
    /// <summary>
    /// The holes are filled once, as plain text, when the type is first used. Each player field
    /// must give a whole column definition without a comma, since the join and the line after it
    /// add them. The result is an Sql so that Database puts it into the command as it stands; a
    /// bare string would be bound as a parameter and the statement would be only its name.
    /// golden_bell_purchases may refer to purchases before that table is created, because SQLite
    /// looks for the parent only when rows change.
    /// </summary>
    public static readonly Sql Create = new(
        $"""
        CREATE TABLE IF NOT EXISTS players (
            PID INTEGER PRIMARY KEY,
            DeviceID TEXT NOT NULL DEFAULT '',
            PlatformInfo INTEGER NOT NULL DEFAULT 0,
            SnsInfo INTEGER NOT NULL DEFAULT 0,
            SnsID TEXT NOT NULL DEFAULT '',
            {string.Join(",\n", PlayerField.All.Select(field => field.Definition))},
            SpentNumber INTEGER NOT NULL DEFAULT 0,
            ClubID INTEGER NOT NULL DEFAULT 0,
            HelpCount INTEGER NOT NULL DEFAULT 0,
            GoldTicketUntil TEXT NOT NULL DEFAULT '{WireDate.Never}',
            PushToken TEXT,
            UpdatedAt TEXT NOT NULL,
            CreatedAt TEXT NOT NULL);
        CREATE UNIQUE INDEX IF NOT EXISTS players_by_sns ON players (SnsInfo, SnsID) WHERE SnsInfo <> 0;
        CREATE INDEX IF NOT EXISTS players_by_club ON players (ClubID);

        -- GuestPID is the unlinked account that the device left for a linked one, and returns to afterwards.
        CREATE TABLE IF NOT EXISTS devices (
            DeviceID TEXT PRIMARY KEY,
            PID INTEGER NOT NULL UNIQUE REFERENCES players,
            GuestPID INTEGER REFERENCES players);
        CREATE TABLE IF NOT EXISTS sessions (
            ID INTEGER PRIMARY KEY,
            KeyHash TEXT NOT NULL UNIQUE,
            DeviceID TEXT NOT NULL REFERENCES devices);

        CREATE TABLE IF NOT EXISTS clubs (
            ID INTEGER PRIMARY KEY AUTOINCREMENT,
            Name TEXT NOT NULL UNIQUE COLLATE NOCASE,
            Introduction TEXT NOT NULL,
            Emblem INTEGER NOT NULL,
            Type INTEGER NOT NULL,
            LevelLimit INTEGER NOT NULL,
            LeaderPID INTEGER NOT NULL REFERENCES players,
            UpdatedAt TEXT NOT NULL,
            CreatedAt TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS invitations (
            PID INTEGER NOT NULL REFERENCES players,
            ClubID INTEGER NOT NULL REFERENCES clubs ON DELETE CASCADE,
            PRIMARY KEY (PID, ClubID));
        CREATE TABLE IF NOT EXISTS club_messages (
            ID INTEGER PRIMARY KEY AUTOINCREMENT,
            SenderPID INTEGER NOT NULL,
            ClubID INTEGER NOT NULL REFERENCES clubs ON DELETE CASCADE,
            Message TEXT NOT NULL,
            MessageType INTEGER NOT NULL,
            ReceivedHeartNumber INTEGER NOT NULL DEFAULT 0,
            ReceivedHeartCheckTime TEXT NOT NULL DEFAULT '{WireDate.Never}',
            ExpiredTime TEXT,
            UpdatedAt TEXT NOT NULL,
            CreatedAt TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS club_messages_by_club ON club_messages (ClubID);
        CREATE INDEX IF NOT EXISTS club_messages_by_sender ON club_messages (SenderPID, MessageType, CreatedAt);
        CREATE TABLE IF NOT EXISTS golden_bells (
            ID INTEGER PRIMARY KEY AUTOINCREMENT,
            MessageID INTEGER NOT NULL REFERENCES club_messages ON DELETE CASCADE,
            ReceivePID INTEGER NOT NULL,
            Status INTEGER NOT NULL DEFAULT 0,
            UpdatedAt TEXT NOT NULL,
            CreatedAt TEXT NOT NULL);

        CREATE TABLE IF NOT EXISTS golden_bell_purchases (
            Payload TEXT PRIMARY KEY REFERENCES purchases,
            MessageID INTEGER NOT NULL);

        CREATE TABLE IF NOT EXISTS friends (
            PID INTEGER NOT NULL REFERENCES players,
            FacebookID TEXT NOT NULL,
            FacebookName TEXT NOT NULL,
            PRIMARY KEY (PID, FacebookID));
        CREATE TABLE IF NOT EXISTS mail (
            ID INTEGER PRIMARY KEY AUTOINCREMENT,
            SenderPID INTEGER NOT NULL REFERENCES players,
            ReceiverPID INTEGER NOT NULL REFERENCES players,
            MessageType INTEGER NOT NULL,
            Status INTEGER NOT NULL,
            ClubMessageID INTEGER NOT NULL,
            UpdatedAt TEXT NOT NULL,
            CreatedAt TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS mail_by_sender ON mail (SenderPID, ReceiverPID);

        -- The made-up players that a new server starts with, so that nobody plays alone; every player may befriend them.
        CREATE TABLE IF NOT EXISTS company (
            PID INTEGER PRIMARY KEY REFERENCES players);

        CREATE TABLE IF NOT EXISTS events (
            ID INTEGER PRIMARY KEY,
            StartDate TEXT NOT NULL,
            EndDate TEXT NOT NULL,
            EventType INTEGER NOT NULL,
            UpdatedAt TEXT NOT NULL DEFAULT CURRENT_TIMESTAMP,
            CreatedAt TEXT NOT NULL DEFAULT CURRENT_TIMESTAMP);
        CREATE TABLE IF NOT EXISTS notices (
            ID INTEGER PRIMARY KEY,
            StartDate TEXT NOT NULL,
            EndDate TEXT NOT NULL,
            NoticeType INTEGER NOT NULL,
            VersionInfo TEXT NOT NULL DEFAULT '',
            UpdatedAt TEXT NOT NULL DEFAULT CURRENT_TIMESTAMP,
            CreatedAt TEXT NOT NULL DEFAULT CURRENT_TIMESTAMP);

        CREATE TABLE IF NOT EXISTS purchases (
            Payload TEXT PRIMARY KEY,
            PID INTEGER NOT NULL REFERENCES players,
            StoreType INTEGER NOT NULL,
            ProductID TEXT NOT NULL,
            Price INTEGER NOT NULL,
            OrderID TEXT UNIQUE,
            CreatedAt TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS client_log (
            ID INTEGER PRIMARY KEY,
            PID INTEGER NOT NULL,
            Line TEXT NOT NULL,
            CreatedAt TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS client_log_by_player ON client_log (PID, ID);
        """
    );
}
