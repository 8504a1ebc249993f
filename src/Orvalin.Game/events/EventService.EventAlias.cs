/*
 * Holds the fixed event ids by which the service looks up a particular event's state and picks its
 * icon. They are constants because the icon lookup uses them as switch patterns, which a readonly
 * field could not serve.
 */
namespace Orvalin.Game.Events;

public sealed partial class EventService
{
    /// <summary>The events whose ids never change.</summary>
    public static class EventAlias
    {
        public const int CoinSavingBoxEvent = 302010000;
        public const int GemSavingBoxEvent = 302020000;
        public const int TicketEvent = 400010000;
        public const int ClubChest = 500010000;
        public const int IngameOven = 900010000;
        public const int IngameTeapot = 900020000;
        public const int IngameDispenser = 900030000;
        public const int IngameStarter = 900040000;
        public const int IngameMagicBox = 900050000;
        public const int IngameDoubleBomb = 900060000;
        public const int IngameMagicKey = 900070000;
        public const int IngameJackpot = 900080000;
        public const int IngameGrandPrize = 900090000;
        /// <summary>
        /// Level play counts cleared pieces only for the event under this id.
        /// </summary>
        public const int IngameTrophy1 = 900100000;
        public const int IngameTrophy2 = 900110000;
        public const int IngameTrophy3 = 900120000;
    }
}
