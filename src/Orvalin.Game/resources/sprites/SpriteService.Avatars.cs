/*
 * Maps a login provider to its icon in the common UI atlas; an unlisted type gives a null name, so
 * Require returns null without reporting it.
 */
namespace Orvalin.Game.Resources;

public sealed partial class SpriteService
{
    public Sprite? GetSNSIcon(LoginType loginType) =>
        Require(
            loginType switch
            {
                LoginType.NONE => "ui_option_icon_save",
                LoginType.FaceBook => "logo_Facebook",
                LoginType.Apple => "logo_Apple",
                LoginType.Google => "logo_Google",
                _ => null,
            },
            CommonUI
        );
}
