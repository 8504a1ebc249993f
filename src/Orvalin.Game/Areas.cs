// Declares every area, so that the global usings hold before an area has its first type.
namespace Orvalin.Game.Blockers
{
    /// <summary>
    /// A static class can be neither instantiated nor derived from, so this adds only a name to the
    /// namespace.
    /// </summary>
    public static class BlockersArea;
}

namespace Orvalin.Game.Board
{
    public static class BoardArea;
}

namespace Orvalin.Game.Cutscene
{
    public static class CutsceneArea;
}

namespace Orvalin.Game.Events
{
    public static class EventsArea;
}

namespace Orvalin.Game.Frame
{
    public static class FrameArea;
}

namespace Orvalin.Game.Net
{
    public static class NetArea;
}

namespace Orvalin.Game.Player
{
    public static class PlayerArea;
}

namespace Orvalin.Game.Quest
{
    public static class QuestArea;
}

namespace Orvalin.Game.Resources
{
    public static class ResourcesArea;
}

namespace Orvalin.Game.Shop
{
    public static class ShopArea;
}

namespace Orvalin.Game.Social
{
    public static class SocialArea;
}

namespace Orvalin.Game.Stage
{
    public static class StageArea;
}

namespace Orvalin.Game.StageUi
{
    /// <summary>
    /// StageUi lies beside Stage, not inside it, so a using of one does not bring in the types of
    /// the other.
    /// </summary>
    public static class StageUiArea;
}

namespace Orvalin.Game.Street
{
    public static class StreetArea;
}

namespace Orvalin.Game.Tutorial
{
    public static class TutorialArea;
}

namespace Orvalin.Game.Ui
{
    /// <summary>
    /// A using of a namespace that nothing declares does not compile, so a new area needs a block
    /// like this first.
    /// </summary>
    public static class UiArea;
}
