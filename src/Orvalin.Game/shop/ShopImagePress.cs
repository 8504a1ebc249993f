namespace Orvalin.Game.Shop;

/// <summary>
/// Reports when a product's picture is pressed and let go. A drag that starts on it goes on to the list, which
/// scrolls; the press lasts until the release, wherever the pointer is by then.
/// </summary>
public sealed class ShopImagePress : Behaviour, IPointerListener
{
    public Action? Pressed { get; set; }
    public Action? Released { get; set; }

    public void OnPointerDown(PointerEvent pointer) => Pressed?.Invoke();

    public void OnPointerUp(PointerEvent pointer) => Released?.Invoke();
}
