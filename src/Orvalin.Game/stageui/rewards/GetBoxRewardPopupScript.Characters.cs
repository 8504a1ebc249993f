namespace Orvalin.Game.StageUi;

// The two friends who rise beside the box.
public sealed partial class GetBoxRewardPopupScript
{
    private const float RiseSeconds = 0.6f;
    private static readonly Vector3 Drop = new(0, -1000, 0);

    private static readonly Guest[] Guests =
    [
        new(UICharacterService.Name.Dize, new(680, -780, 0), new(350, 330, 1), 122, "act003_reward_idle"),
        new(UICharacterService.Name.Ben, new(-630, -690, 0), new(-350, 350, 1), 120, "sit2_idle"),
    ];

    private readonly Dictionary<Guest, SceneObject> _characters = [];

    private void CreateCharacters()
    {
        foreach (var guest in Guests.Except(_characters.Keys).ToList())
        {
            var layer = PopupService.Instance.UILayer2;
            if (
                UICharacterService.Instance.GetCha(guest.Name, layer, guest.ShowPos + Drop, guest.Scale, guest.Order)
                is not { } figure
            )
                continue;
            _characters[guest] = figure;
            if (!string.IsNullOrEmpty(title.Text))
                figure.GetInChildren<Skeleton>()?.Play(guest.Idle, loop: true);
        }
    }

    private void ShowCharacters()
    {
        foreach (var (guest, figure) in _characters)
            Tween.MoveLocal(figure, guest.ShowPos, RiseSeconds).Ease(Easing.InOutBack);
    }

    private void HideCharacters()
    {
        foreach (var (guest, figure) in _characters)
        {
            Tween.Cancel(figure);
            Tween
                .MoveLocal(figure, guest.ShowPos + Drop, RiseSeconds)
                .Ease(Easing.InOutBack)
                .OnComplete(() => UICharacterService.Instance.ReturnCha(figure));
        }
        _characters.Clear();
    }

    private sealed record Guest(UICharacterService.Name Name, Vector3 ShowPos, Vector3 Scale, int Order, string Idle);
}
