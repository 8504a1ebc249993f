/*
 * Loads pictures by address and puts them on images. LoadProfile shows a picture held in memory at
 * once; otherwise it shows the default while LoadTextureInternal runs Open, which ends in
 * LoadImageFromWeb if neither cache has the picture. Routines hand the picture back through an
 * OutResult, where null means there is none. Images are held by weak reference and checked again
 * before they are changed, because one may be gone by the time its load ends.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Player;

namespace Orvalin.Game.Net;

/// <summary>Puts profile pictures from the web on UI images, and keeps the player's own for use offline.</summary>
public sealed partial class ImageLoadService : Singleton<ImageLoadService>
{
    /// <summary>Shown while a picture loads, and when there is none.</summary>
    public Sprite? profileDefault;

    private readonly string localProfilePath = Path.Combine(App.DataFolder, "localProfile.png");

    public void LoadProfile(string? url, WeakReference<Image>? image)
    {
        if (Living(image) is not { } target)
            return;
        if (string.IsNullOrEmpty(url))
            target.Sprite = profileDefault;
        else if (FindInCache(url) is { } cached)
            Show(cached, image);
        else
        {
            // With no default set, the image keeps the sprite it has.
            target.Sprite = profileDefault ?? target.Sprite;
            // Offline, only the player's own address has something to fall back on, the saved
            // copy; others keep the default.
            if (Network.Current.IsReachable)
                StartRoutine(LoadTextureInternal(url, image));
            else if (IsOwn(url))
                Show(GetLocalProfile(), image);
        }
    }

    /// <summary>Fetches the player's own picture afresh and keeps it.</summary>
    public IEnumerator DownLoadProfile(string url)
    {
        var picture = new OutResult<Texture>();
        yield return LoadImageFromWeb(url, picture);
        KeepAsLocalProfile(picture.value);
    }

    public bool IsLocalProfileImageExist() => File.Exists(localProfilePath);

    public Texture? GetLocalProfile() =>
        IsLocalProfileImageExist() && ServiceUtil.ReadBinaryFile(localProfilePath) is { } bytes
            ? Picture.Decode("localProfile", bytes)
            : null;

    public IEnumerator LoadTextureInternal(string url, WeakReference<Image>? image)
    {
        if (Living(image) is null)
            yield break;
        var picture = new OutResult<Texture>();
        yield return Open(url, picture);
        if (IsOwn(url))
        {
            // Saving comes before the fallback: a picture that loaded refreshes the saved copy,
            // and one that did not is replaced by it. The other way round, the saved copy would be
            // decoded only to be written back.
            KeepAsLocalProfile(picture.value);
            picture.value ??= GetLocalProfile();
        }
        Show(picture.value, image);
    }

    /// <summary>Finds the picture in memory, on disk or on the web, in that order.</summary>
    public IEnumerator Open(string url, OutResult<Texture> result)
    {
        // Other players choose their own picture's address, so it may be anything.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            yield break;
        result.value = FindInCache(url);
        if (result.value is not null)
            yield break;
        result.value = FindInFileCache(url);
        // A picture found on disk is put in memory too, so the next lookup needs no file read or
        // decoding.
        if (result.value is not null)
            CacheInMemory(url, result.value);
        else
            yield return LoadImageFromWeb(url, result);
    }

    public IEnumerator LoadImageFromWeb(string url, OutResult<Texture> result)
    {
        var client = new HttpClient("GET", url);
        // Attached before Send so that no answer is missed. It fills the result as the exchange
        // finishes, so the caller finds it there after the yield; a failed exchange leaves the
        // result as it was.
        client.Success += (_, response) =>
        {
            // A successful answer may still not be a picture, and only bytes that decode reach the
            // caches.
            if (Picture.Decode(url, response.Body) is not { } picture)
                return;
            CacheInMemory(url, picture);
            CacheInFile(url, response.Body);
            result.value = picture;
        };
        client.Send();
        yield return client;
    }

    /// <summary>
    /// Null is ignored, so a failed download leaves the earlier saved picture in place.
    /// </summary>
    private void KeepAsLocalProfile(Texture? picture)
    {
        if (picture is not null)
            ServiceUtil.WriteBinaryFile(localProfilePath, Picture.EncodePng(picture));
    }

    /// <summary>
    /// With no player info the right side is null, and no address counts as the player's own.
    /// </summary>
    private static bool IsOwn(string url) => url == PlayerService.Instance.PlayerUserInfo?.ProfileUrl;

    private static Image? Living(WeakReference<Image>? handle) =>
        handle is not null && handle.TryGetTarget(out var image) && image.IsAlive() ? image : null;

    /// <summary>
    /// Does nothing without a picture, so after a failed load the image keeps the sprite that
    /// LoadProfile left on it.
    /// </summary>
    private static void Show(Texture? picture, WeakReference<Image>? handle)
    {
        if (picture is not null && Living(handle) is { } image)
            image.Sprite = new Sprite(picture);
    }
}
