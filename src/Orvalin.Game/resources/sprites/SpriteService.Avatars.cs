using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Player;

namespace Orvalin.Game.Resources;

public sealed partial class SpriteService
{
    /// <summary>Avatars below the first social one are the family's portraits; above the last come the stock ones.</summary>
    private const int FirstSocialAvatar = (int)Constants.DefaultAvatarIndex.Facebook;
    private const int FirstStockAvatar = (int)Constants.UserClubProfile.Start;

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

    /// <summary>Shows a family member's portrait, in its club version if there is one.</summary>
    public void GetCharacterProfileImage(int avatarIndex, WeakReference<Image> image)
    {
        if (Tables.FamilyCharacterDataTable.GetData(avatarIndex) is { } character)
            Show(image, Find(QuestProfile, $"profile_club_{character.Image}") ?? GetSpriteProfile(character.Image));
    }

    /// <summary>Shows the player's own avatar.</summary>
    public void GetSpriteClubProfile(int avatarIndex, WeakReference<Image> image)
    {
        if (avatarIndex == FirstSocialAvatar)
            ShowOwnSocialPicture(image);
        else
            ShowDrawnAvatar(avatarIndex, image);
    }

    /// <summary>Shows anybody's avatar.</summary>
    public void GetSpriteClubProfile(int avatarIndex, string? profileUrl, WeakReference<Image> image)
    {
        if (avatarIndex is >= FirstSocialAvatar and < FirstStockAvatar)
            ImageLoadService.Instance.LoadProfile(profileUrl, image);
        else
            ShowDrawnAvatar(avatarIndex, image);
    }

    private static void Show(WeakReference<Image> image, Sprite? sprite)
    {
        if (sprite is not null && image.TryGetTarget(out var target))
            target.Sprite = sprite;
    }

    private void ShowDrawnAvatar(int avatarIndex, WeakReference<Image> image)
    {
        if (avatarIndex is >= 0 and < FirstSocialAvatar)
            GetCharacterProfileImage(Math.Max(avatarIndex, 1), image);
        else if (avatarIndex == (int)Constants.UserClubProfile.Club_M)
            Show(image, GetSpriteProfile(ConstantsData.Profile_Club_M_SpriteName));
        else if (avatarIndex == (int)Constants.UserClubProfile.Club_W)
            Show(image, GetSpriteProfile(ConstantsData.Profile_Club_W_SpriteName));
    }

    private void ShowOwnSocialPicture(WeakReference<Image> image)
    {
        var player = PlayerService.Instance;
        if (!player.IsConnectedTo(LoginType.FaceBook))
        {
            Show(image, GetSpriteProfile(ConstantsData.Profile_Club_Facebook_SpriteName));
            return;
        }

        var pictures = ImageLoadService.Instance;
        pictures.LoadProfile(Util.GetProfileURL(LoginType.FaceBook, player.PlayerUserInfo.SnsID ?? ""), image);
        if (image.TryGetTarget(out var target) && target.Sprite is null && pictures.IsLocalProfileImageExist())
            GetCharacterProfileImage(Chance.Range(1, Tables.FamilyCharacterDataTable.GetCount() + 1), image);
    }
}
