// Declares every area, so that the global usings hold before an area has its first type.
namespace Orvalin.Game.Blockers { }

namespace Orvalin.Game.Board { }

namespace Orvalin.Game.Cutscene { }

namespace Orvalin.Game.Events { }

namespace Orvalin.Game.Frame { }

namespace Orvalin.Game.Net { }

namespace Orvalin.Game.Player { }

namespace Orvalin.Game.Quest { }

namespace Orvalin.Game.Resources { }

namespace Orvalin.Game.Shop { }

namespace Orvalin.Game.Social { }

namespace Orvalin.Game.Stage { }

namespace Orvalin.Game.StageUi { }

namespace Orvalin.Game.Street { }

namespace Orvalin.Game.Tutorial { }

namespace Orvalin.Game.Ui { }
