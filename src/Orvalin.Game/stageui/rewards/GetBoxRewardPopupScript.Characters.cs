/*
 * Brings two characters up from below the screen while the box drops, and sends them down again
 * when the rewards are collected or the popup closes. CreateCharacters files them in _characters,
 * and ShowCharacters and HideCharacters move whatever is filed there. HideCharacters empties the
 * dictionary, so a second call does nothing and the next opening can create them anew.
 */
using Orvalin.Game.Cutscene;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

// The two friends who rise beside the box.
public sealed partial class GetBoxRewardPopupScript
{
    private const float RiseSeconds = 0.6f;
    /// <summary>
    /// Added to the show position to get the hidden one: (680, -780) starts from (680, -1780).
    /// </summary>
    private static readonly Vector3 Drop = new(0, -1000, 0);

    private readonly Dictionary<UICharacterService.Name, EffectCharacter> _characters = [];

    private void CreateCharacters()
    {
        var dize = CreateCharacter(UICharacterService.Name.Dize, new(680, -780, 0), new(350, 330, 1), 122);
        var ben = CreateCharacter(UICharacterService.Name.Ben, new(-630, -690, 0), new(-350, 350, 1), 120);
        // Reads the label that SetData fills, so the title has to be set first. Without one the
        // characters get no clip from here.
        if (string.IsNullOrEmpty(title.Text))
            return;
        dize?.Anim?.Play("act003_reward_idle", loop: true);
        ben?.Anim?.Play("sit2_idle", loop: true);
    }

    /// <summary>Places a character below the screen. Null when it is there already, or is not to be had.</summary>
    private EffectCharacter? CreateCharacter(
        UICharacterService.Name characterName,
        Vector3 showPos,
        Vector3 scale,
        int sortingOrder
    )
    {
        if (_characters.ContainsKey(characterName))
            return null;
        var (layer, hidePos) = (PopupService.Instance.UILayer2, showPos + Drop);
        if (UICharacterService.Instance.GetCha(characterName, layer, hidePos, scale, sortingOrder) is not { } figure)
            return null;
        return _characters[characterName] = new(figure, showPos, hidePos);
    }

    private void ShowCharacters()
    {
        foreach (var character in _characters.Values)
            Tween.MoveLocal(character.Figure, character.ShowPos, RiseSeconds).Ease(Easing.InOutBack);
    }

    private void HideCharacters()
    {
        foreach (var (figure, _, hidePos) in _characters.Values)
        {
            // A rise that is still running would otherwise pull against the fall.
            Tween.Cancel(figure);
            Tween
                .MoveLocal(figure, hidePos, RiseSeconds)
                .Ease(Easing.InOutBack)
                .OnComplete(() => UICharacterService.Instance.ReturnCha(figure));
        }
        // Cleared while the fall is still running; each callback holds its own figure, so it is
        // still returned at the end.
        _characters.Clear();
    }

    private sealed record EffectCharacter(SceneObject Figure, Vector3 ShowPos, Vector3 HidePos)
    {
        public Skeleton? Anim => Figure.GetInChildren<Skeleton>();
    }
}
