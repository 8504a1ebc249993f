/*
 * Picks a picture by avatar index and puts it into an Image held by a weak reference. The
 * extension methods on SpriteService are the way in: they send social indexes to ImageLoadService
 * and the others to ShowDrawnAvatar, which chooses between the family table and the stock club
 * sprites. Sprites found here end in Show, which leaves the image as it was if the sprite is
 * missing or the image is gone.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Quest;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Player;

/// <summary>
/// The pictures of players: a family member's portrait, the player's own social picture, or a stock avatar. Avatars
/// below the first social one are the family's portraits; above the last come the stock ones.
/// </summary>
public static class Avatars
{
    private const int FirstSocialAvatar = (int)Constants.DefaultAvatarIndex.Facebook;
    private const int FirstStockAvatar = (int)Constants.UserClubProfile.Start;

    extension(SpriteService sprites)
    {
        /// <summary>Shows a family member's portrait, in its club version if there is one.</summary>
        public void GetCharacterProfileImage(int avatarIndex, WeakReference<Image> image)
        {
            // An index without a row in the family table leaves the image unchanged.
            if (TableService.Instance.FamilyCharacterDataTable.GetData(avatarIndex) is { } character)
                Show(
                    image,
                    sprites.Find(SpriteService.QuestProfile, $"profile_club_{character.Image}")
                        ?? sprites.GetSpriteProfile(character.Image)
                );
        }

        /// <summary>Shows the player's own avatar.</summary>
        public void GetSpriteClubProfile(int avatarIndex, WeakReference<Image> image)
        {
            // Needs no address from the caller, as ShowOwnSocialPicture builds it from the
            // player's own SnsID. Only this one index leads there.
            if (avatarIndex == FirstSocialAvatar)
                ShowOwnSocialPicture(sprites, image);
            else
                ShowDrawnAvatar(sprites, avatarIndex, image);
        }

        /// <summary>Shows anybody's avatar.</summary>
        public void GetSpriteClubProfile(int avatarIndex, string? profileUrl, WeakReference<Image> image)
        {
            // The upper bound is exclusive, so FirstStockAvatar itself goes to ShowDrawnAvatar.
            if (avatarIndex is >= FirstSocialAvatar and < FirstStockAvatar)
                ImageLoadService.Instance.LoadProfile(profileUrl, image);
            else
                ShowDrawnAvatar(sprites, avatarIndex, image);
        }
    }

    private static void Show(WeakReference<Image> image, Sprite? sprite)
    {
        if (sprite is not null && image.TryGetTarget(out var target))
            target.Sprite = sprite;
    }

    private static void ShowDrawnAvatar(SpriteService sprites, int avatarIndex, WeakReference<Image> image)
    {
        // Index 0 is raised to 1 and so shows the same portrait as 1. A negative index, or one
        // that matches no branch, changes nothing.
        if (avatarIndex is >= 0 and < FirstSocialAvatar)
            sprites.GetCharacterProfileImage(Math.Max(avatarIndex, 1), image);
        else if (avatarIndex == (int)Constants.UserClubProfile.Club_M)
            Show(image, sprites.GetSpriteProfile(ConstantsData.Profile_Club_M_SpriteName));
        else if (avatarIndex == (int)Constants.UserClubProfile.Club_W)
            Show(image, sprites.GetSpriteProfile(ConstantsData.Profile_Club_W_SpriteName));
    }

    private static void ShowOwnSocialPicture(SpriteService sprites, WeakReference<Image> image)
    {
        var player = PlayerService.Instance;
        if (!player.IsConnectedTo(LoginType.FaceBook))
        {
            Show(image, sprites.GetSpriteProfile(ConstantsData.Profile_Club_Facebook_SpriteName));
            return;
        }

        var pictures = ImageLoadService.Instance;
        pictures.LoadProfile(Util.GetProfileURL(LoginType.FaceBook, player.PlayerUserInfo.SnsID ?? ""), image);
        // A family portrait picked at random fills an image that still has no sprite once
        // LoadProfile returns, provided a local profile picture is reported. An image that already
        // shows something keeps it.
        if (image.TryGetTarget(out var target) && target.Sprite is null && pictures.IsLocalProfileImageExist())
            sprites.GetCharacterProfileImage(
                Chance.Range(1, TableService.Instance.FamilyCharacterDataTable.GetCount() + 1),
                image
            );
    }
}
