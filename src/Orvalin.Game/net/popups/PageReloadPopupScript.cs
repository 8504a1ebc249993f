using Orvalin.Game.Ui;

namespace Orvalin.Game.Net;

/// <summary>Says that what is on screen is out of date.</summary>
public sealed class PageReloadPopupScript : StandardPopupScript;
