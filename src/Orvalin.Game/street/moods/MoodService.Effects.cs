namespace Orvalin.Game.Street;

// The birds, leaves, rain and glows that come with a mood.
public sealed partial class MoodService
{
    /// <summary>Shows a mood's effects: those with no rate always, and one of the others by their weights.</summary>
    public void SetMoodEffect(Mood mood)
    {
        var rows = TableService.Instance.MoodEffectDataTable.GetData(mood);
        foreach (var row in rows.Where(row => row.Rate <= 0))
            ShowEffect(row);
        var weighted = rows.Where(row => row.Rate > 0).ToList();
        if (PickWeighted(weighted, Chance.Decoration.Next(0, Math.Max(weighted.Sum(row => row.Rate), 1))) is { } drawn)
            ShowEffect(drawn);
    }

    /// <summary>The first row at which a draw from 0 to the sum of the rates falls below the running sum.</summary>
    public static MoodEffectData.Data? PickWeighted(List<MoodEffectData.Data> weighted, int draw)
    {
        var sum = 0;
        foreach (var row in weighted)
        {
            sum += row.Rate;
            if (draw < sum)
                return row;
        }
        return null;
    }

    public void ClearEffect()
    {
        foreach (var effect in _moodEffList.Values)
        {
            if (effect.IsAlive())
                effect.DestroyNow();
        }
        _moodEffList.Clear();
    }

    public void SetEffectVisible(bool visible)
    {
        EffectsVisible = visible;
        foreach (var effect in _moodEffList.Values)
        {
            if (effect.IsAlive())
                effect.SetActive(visible);
        }
    }

    private void ShowEffect(MoodEffectData.Data row)
    {
        if (_moodEffList.ContainsKey(row.Path))
            return;
        if (AssetBundleMgr.instance.FindObject<Template>(EffectFolder + row.Path) is not { } template)
            return;
        var street = SceneService.Instance.streetScene;
        var parent = row.AttachCamera ? street?.mainCamera?.Owner : street?.Owner;
        var effect = template.Instantiate(parent);
        if (row.AttachCamera)
            effect.LocalPosition = Vector3.Zero;
        effect.SetActive(EffectsVisible);
        _moodEffList[row.Path] = effect;
        if (row.DeadTime > 0f)
            Tween.Call(
                row.DeadTime,
                () =>
                {
                    if (_moodEffList.TryGetValue(row.Path, out var shown) && shown == effect)
                        _moodEffList.Remove(row.Path);
                    if (effect.IsAlive())
                        effect.Destroy();
                }
            );
    }
}
