/*
 * Builds the avatar grid in rows of equal length and carries the player's pick to the record.
 * Assemble prepares the rows and the recycling list, which has OnFill hand each row element its
 * avatars. The cells compare themselves with SelectedProfile when they are filled and write to it
 * when they are chosen. The confirm button copies the pick to the record, while the exit button
 * only closes, and the pick is taken from the record again before the next opening animation.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>Lets the player pick an avatar from a grid, and leads to the name popup.</summary>
public sealed class ProfileEditPopupScript : StandardPopupScript
{
    public const int EmptyCell = -1;
    public const int SocialPicture = (int)Constants.DefaultAvatarIndex.Facebook;

    public Label titleText,
        userNameText,
        namePlaceholder,
        confirmText,
        nameText;
    public Button nameInput,
        exitButton,
        confirmButton;
    public ScrollView _scrollRect;
    public int _elementHeight = 120;

    /// <summary>How many avatars make a row.</summary>
    public int _elementIconSize = 6;
    public int SelectedProfile;

    private RecyclingList? _scrollView;
    private int[][] _list = [];
    private Vector2 _contentsPosition;

    private static PlayerService Player => PlayerService.Instance;
    private static LocalUserInfo Record => Player.PlayerUserInfo;

    public override void Activate(Hashtable? assembleArgs = null)
    {
        titleText.SetPhrase("ui.title.profileEdit");
        nameText.SetPhrase("ui.text.myName");
        confirmText.SetPhrase("ui.button.profileEditConfirm");
        base.Activate(assembleArgs);
    }

    public override void Assemble(Hashtable? assembleArgs)
    {
        InitDataList();
        InitScroll();
        // Scrolling stays off until AfterActivateAnimationEveryTime, so a drag cannot move the
        // grid while the popup is still opening.
        _scrollRect.Enabled = false;
        // Returns to the place that Close stored, or to zero on the first opening.
        _scrollRect.Content.AnchoredPosition = _contentsPosition;
    }

    /// <summary>The current avatar comes first, then the social picture, the two stock portraits and the family.</summary>
    public void InitDataList()
    {
        // A player without a linked account is offered the picture too, since choosing it is what
        // brings up the offer to link.
        var hasPicture = Player.LinkedProvider is LoginType.NONE or LoginType.FaceBook;
        int[] avatars =
        [
            Record.AvatarIndex,
            .. hasPicture ? [SocialPicture] : Array.Empty<int>(),
            (int)Constants.UserClubProfile.Club_M,
            (int)Constants.UserClubProfile.Club_W,
            .. TableService.Instance.FamilyCharacterDataTable.Rows.Select(row => row.Index),
        ];
        // Distinct keeps the first occurrence, so the current avatar stays in front and is not
        // repeated later. With 6 to a row, 14 avatars give rows of 6, 6 and 2, and Padded adds 4
        // empty cells to the last.
        _list = [.. avatars.Distinct().Chunk(_elementIconSize).Select(Padded)];

        int[] Padded(int[] row) => [.. row, .. Enumerable.Repeat(EmptyCell, _elementIconSize - row.Length)];
    }

    public void InitScroll()
    {
        // The list is created once; later openings only change its row count. OnFill reads the
        // _list field at each call, so it sees the newly built rows.
        if (_scrollView is null)
            UIInfiniteScroll.InitScroll<ProfileEditPopupElement>(
                _scrollRect.Owner,
                out _scrollView,
                UIInfiniteScroll.ScrollDirection.Vertical,
                _list.Length,
                OnHeight,
                OnFill
            );
        else
            _scrollView.SetCount(_list.Length);
    }

    public override void BeforeActivateAnimationEveryTime()
    {
        userNameText.SetText(Record.Name);
        namePlaceholder.Owner.SetActive(string.IsNullOrEmpty(Record.Name));
        SelectedProfile = Record.AvatarIndex;
        // Must follow the reset of SelectedProfile, because a cell decides whether it is on at the
        // moment it is filled.
        _scrollView?.RefreshRows();
    }

    public override void AfterActivateAnimationEveryTime()
    {
        _scrollRect.Enabled = true;
        base.AfterActivateAnimationEveryTime();
    }

    public override void Close()
    {
        _contentsPosition = _scrollRect.Content.AnchoredPosition;
        base.Close();
    }

    public int OnHeight(int index) => _elementHeight;

    public void OnFill(int index, int elementIndex)
    {
        if (index < _list.Length)
            _scrollView?.Elements[elementIndex].Require<ProfileEditPopupElement>().UpdateData(_list[index]);
    }

    public void OnClickConfirmButton()
    {
        if (SelectedProfile != Record.AvatarIndex)
        {
            // The picture's address changes along with the avatar: the social picture stores one,
            // and any lower index clears it, without an upload if it is already empty.
            if (SelectedProfile >= SocialPicture)
                Player.UpdateUserProfileUrl(Record.ProfileUrl = Util.GetProfileURL(Record.SnsInfo, Record.SnsID ?? ""));
            else if (Record.ProfileUrl != "")
                Player.UpdateUserProfileUrl(Record.ProfileUrl = "");
            Player.UpdateAvatarIndex(Record.AvatarIndex = SelectedProfile);
            Player.SaveLocalUserInfo();
        }
        Close();
    }

    public void OnclickNickNameButton() => PopupService.Instance.PopupStreetUserNameChange.Activate();

    protected override void OnCreated()
    {
        base.OnCreated();
        exitButton.Clicked += Close;
        confirmButton.Clicked += OnClickConfirmButton;
        nameInput.Clicked += OnclickNickNameButton;
    }
}
