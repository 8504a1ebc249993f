namespace Orvalin.Game.Board;

public sealed partial class Tile
{
    /// <summary>How new pieces enter at a cell, and which cannon or portal ring it shows.</summary>
    public sealed class PieceEntranceProperty(
        PieceGateSide gateSide,
        bool showCannon,
        List<PieceEntranceProperty.Candidate>? candidates,
        bool useAsNormalEntrance,
        bool showPortalExit,
        bool showPortalGate
    )
    {
        public PieceGateSide gateSide = gateSide;
        public bool showCannon = showCannon;
        public bool showPortalExit = showPortalExit;
        public bool showPortalGate = showPortalGate;
        public List<Candidate>? candidates = candidates;
        public bool useAsNormalEntrance = useAsNormalEntrance;

        /// <summary>One kind of piece that an entrance hands out, and how often.</summary>
        public sealed class Candidate(
            Piece.Color color,
            Type pieceType,
            int layerCount = 0,
            bool goal = false,
            int randGoalMode = 0,
            bool centered = false,
            int maxCount = 0,
            int frequencyMin = 0,
            int frequencyMax = 0
        )
        {
            public Piece.Color color = color;

            /// <summary>The record class of the entering piece, such as <c>typeof(Almond)</c>.</summary>
            public Type pieceType = pieceType;
            public int layerCount = layerCount;
            public bool goal = goal;

            /// <summary>One entering pearl in this many is a goal pearl.</summary>
            public int randGoalMode = randGoalMode;
            public bool centered = centered;
            public int maxCount = maxCount;
            public int frequencyMin = frequencyMin;
            public int frequencyMax = frequencyMax;
        }
    }
}
