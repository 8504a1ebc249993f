/*
 * Animates the flowers that are the children of one object. Bloom schedules them to open one after
 * another and then show a still sprite, Shed triggers their fall, and Reset puts them back to
 * standby. The scheduled calls belong to the parent object, so Shed and Reset cancel them before
 * touching the flowers.
 */
using Orvalin.Game.Resources;

namespace Orvalin.Game.Blockers;

/// <summary>Works the three flowers of a flowering bush.</summary>
public static class BushFlowers
{
    public const string PicturePath = "flower";
    public const string BudPath = "bush2_flower_prefab";
    public const string BirthPath = "blocker_bush_02_flower_birth";
    public const string ExtinctionPath = "blocker_bush_02_flower_extinction";

    /// <summary>A bud takes this long to open, and then a still picture takes over.</summary>
    public const float OpeningSeconds = 0.3f;
    private const float Stagger = 0.25f;

    public static void Bloom(SceneObject flowers)
    {
        foreach (var (index, flower) in flowers.Children.Index())
        {
            // Three flowers open at 0, 0.25 and 0.5 seconds, and their still pictures follow at
            // 0.3, 0.55 and 0.8.
            Tween.Call(flowers, Stagger * index, () => Open(flower));
            Tween.Call(
                flowers,
                Stagger * index + OpeningSeconds,
                () => PictureOf(flower).Sprite = SpriteService.Instance.GetSpriteStageSceneBlock("bush2_flower")
            );
        }
    }

    public static void Shed(SceneObject flowers)
    {
        // A Bloom call still pending would otherwise open a flower that is already falling.
        Tween.Cancel(flowers);
        foreach (var flower in flowers.Children)
        {
            flower.Require<Animator>().SetTrigger("destroy");
            flower.Child(ExtinctionPath).SetActive(true);
        }
    }

    public static void Reset(SceneObject flowers)
    {
        Tween.Cancel(flowers);
        foreach (var flower in flowers.Children)
        {
            // The still picture from the last bloom would otherwise remain while the bud is back
            // in standby.
            PictureOf(flower).Sprite = null;
            flower.Require<Animator>().SetTrigger("restore");
            flower.Child(BudPath).Require<Skeleton>().Play("standby");
            flower.Child(ExtinctionPath).SetActive(false);
            flower.Child(BirthPath).SetActive(false);
        }
    }

    private static void Open(SceneObject flower)
    {
        flower.Child(BudPath).Require<Skeleton>().Play("flower");
        flower.Child(BirthPath).SetActive(true);
    }

    private static SpriteRenderer PictureOf(SceneObject flower) => flower.Child(PicturePath).Require<SpriteRenderer>();
}
