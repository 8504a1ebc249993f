/*
 * Shows four rankings, clubs and players each for the world and for the player's country, by one
 * shared routine. Choosing a sub-tab or a scope button leads to ShowClubRanking or
 * ShowPlayerRanking, which gather the scene parts, the fetch and the placing of rows for
 * ShowRanking. That routine either shows the rows kept from an earlier fetch or fetches the list,
 * builds the rows and then reveals them. A list held by ClubService marks a ranking as fetched,
 * and the rows left in its container are what is shown again, so the two must agree. Touch is off
 * while it works.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>
/// The club popup's rankings: the best clubs and the best players, of the world and of the player's country, each
/// fetched once and shown again from what the server answered.
/// </summary>
public sealed class ClubRankings : ClubPopupPart
{
    /// <summary>Rankings list this many.</summary>
    private const int RankedNumber = 50;

    public SceneObject goTabOffClubRank;
    public Label txtTabOffClubRank;
    public SceneObject goTabOffPlayerRank;
    public Label txtTabOffPlayerRank;
    public SceneObject goTabOnClubRank;
    public Label txtTabOnClubRank;
    public SceneObject goTabOnPlayerRank;
    public Label txtTabOnPlayerRank;
    public SceneObject goClubRank;
    public Image imgWorldRankOfClub;
    public Label txtWorldRankOfClub;
    public Button btnWorldRankOfClub;
    public Image imgDomesticRankOfClub;
    public Label txtDomesticRankOfClub;
    public Button btnDomesticRankOfClub;
    public SceneObject goWorldRankOfClubScrollView;
    public Label txtNoWorldRankOfClubs;
    public SceneObject goDomesticRankOfClubScrollView;
    public Label txtNoDomesticRankOfClubs;
    /// <summary>
    /// Rows placed here stay after the view is hidden; ShowCached counts the active ones to tell
    /// whether there is anything to show.
    /// </summary>
    public SceneObject trWorldRankOfClubEntryList;
    public SceneObject trDomesticRankOfClubEntryList;
    public SceneObject goPlayerRank;
    public Image imgWorldRankOfPlayer;
    public Label txtWorldRankOfPlayer;
    public Button btnWorldRankOfPlayer;
    public Image imgDomesticRankOfPlayer;
    public Label txtDomesticRankOfPlayer;
    public Button btnDomesticRankOfPlayer;
    public SceneObject goWorldRankOfPlayersScrollView;
    public Label txtNoWorldRankOfPlayers;
    public SceneObject goDomesticRankOfPlayersScrollView;
    public Label txtNoDomesticRankOfPlayers;
    public SceneObject trWorldRankOfPlayerEntryList;
    public SceneObject trDomesticRankOfPlayerEntryList;
    public ClubEntryScript clubRankEntryTemplate;
    public ClubMemberEntryScript clubMemberRankEntryTemplate;
    public Label txtMessageTouchClubRank;
    public Label txtSearchBtnRank;

    /// <summary>
    /// Choosing this sub-tab starts with the world scope, whichever scope was seen last. The
    /// closing call passes false, which returns early in OnOffPlayerRank, so the two do not call
    /// each other without end.
    /// </summary>
    public void OnOffClubRank(bool on)
    {
        goTabOnClubRank.SetActive(on);
        goTabOffClubRank.SetActive(!on);
        goClubRank.SetActive(on);
        if (!on)
            return;
        if (Popup.IsCurrent)
            StartRoutine(DoShowWorldRankOfClubs());
        OnOffPlayerRank(false);
    }

    public void OnOffPlayerRank(bool on)
    {
        goTabOnPlayerRank.SetActive(on);
        goTabOffPlayerRank.SetActive(!on);
        goPlayerRank.SetActive(on);
        if (!on)
            return;
        if (Popup.IsCurrent)
            StartRoutine(DoShowWorldRankOfPlayers());
        OnOffClubRank(false);
    }

    public void ClickClubRankTab() => ClubPopupScript.Clicked(OnOffClubRank);

    public void ClickPlayerRankTab() => ClubPopupScript.Clicked(OnOffPlayerRank);

    public void ShowWorldRankOfClubs() => Pressed(DoShowWorldRankOfClubs);

    public void ShowDomesticRankOfClubs() => Pressed(DoShowDomesticRankOfClubs);

    public void ShowWorldRankOfPlayers() => Pressed(DoShowWorldRankOfPlayers);

    public void ShowDomesticRankOfPlayers() => Pressed(DoShowDomesticRankOfPlayers);

    /// <summary>
    /// Takes the method and not a finished routine, so the check for an earlier fetch is made at
    /// the press itself.
    /// </summary>
    private void Pressed(Func<IEnumerator> loader)
    {
        UiSounds.Click();
        StartRoutine(loader());
    }

    public IEnumerator DoShowWorldRankOfClubs() => ShowClubRanking(world: true);

    public IEnumerator DoShowDomesticRankOfClubs() => ShowClubRanking(world: false);

    public IEnumerator DoShowWorldRankOfPlayers() => ShowPlayerRanking(world: true);

    public IEnumerator DoShowDomesticRankOfPlayers() => ShowPlayerRanking(world: false);

    /// <summary>
    /// Not an iterator itself: the check for a list already held runs when this is called, while
    /// the fetch runs only if ShowRanking finds nothing cached. Both scopes are passed, world
    /// first, because showing one means hiding the other.
    /// </summary>
    private IEnumerator ShowClubRanking(bool world) =>
        ShowRanking<ClubInfo>(
            world,
            new(
                imgWorldRankOfClub,
                btnWorldRankOfClub,
                goWorldRankOfClubScrollView,
                txtNoWorldRankOfClubs,
                trWorldRankOfClubEntryList
            ),
            new(
                imgDomesticRankOfClub,
                btnDomesticRankOfClub,
                goDomesticRankOfClubScrollView,
                txtNoDomesticRankOfClubs,
                trDomesticRankOfClubEntryList
            ),
            (world ? Clubs.worldRankOfClubs : Clubs.domesticRankOfClubs) is not null,
            "ui.tip.clubranknotexist",
            ranked =>
                world
                    ? Clubs.GetWorldRankOfClubs(RankedNumber, ranked)
                    : Clubs.GetDomesticRankOfClubs(RankedNumber, ranked),
            PlaceClubs
        );

    /// <summary>
    /// Differs from the club ranking in its row type and in PlacePlayers, which has to make further
    /// calls to the server for each row.
    /// </summary>
    private IEnumerator ShowPlayerRanking(bool world) =>
        ShowRanking<ClubMemberView>(
            world,
            new(
                imgWorldRankOfPlayer,
                btnWorldRankOfPlayer,
                goWorldRankOfPlayersScrollView,
                txtNoWorldRankOfPlayers,
                trWorldRankOfPlayerEntryList
            ),
            new(
                imgDomesticRankOfPlayer,
                btnDomesticRankOfPlayer,
                goDomesticRankOfPlayersScrollView,
                txtNoDomesticRankOfPlayers,
                trDomesticRankOfPlayerEntryList
            ),
            (world ? Clubs.worldRankOfPlayers : Clubs.domesticRankOfPlayers) is not null,
            "ui.tip.playerranknotexist",
            ranked =>
                world
                    ? Clubs.GetWorldRankOfPlayers(RankedNumber, ranked)
                    : Clubs.GetDomesticRankOfPlayers(RankedNumber, ranked),
            PlacePlayers
        );

    /// <summary>One scope of a sub-tab: its button, its scroll view, its words for no ranks and its rows' container.</summary>
    private readonly record struct RankList(Image Image, Button Button, SceneObject View, Label None, SceneObject Rows);

    /// <summary>
    /// The road that all four rankings take: touch off while the scope is chosen; a ranking fetched before in this run
    /// is shown again from its rows, otherwise it is fetched after the player's country and its rows are placed.
    /// </summary>
    private IEnumerator ShowRanking<T>(
        bool world,
        RankList worldList,
        RankList domesticList,
        bool cached,
        string noneKey,
        Func<NetResult<List<T>>, IEnumerator> fetch,
        Func<List<T>, SceneObject, IEnumerator> place
    )
    {
        // Takes the parts of the chosen scope; its two button parts are dropped here because
        // ChooseScope needs those of both scopes.
        var (_, _, view, none, rows) = world ? worldList : domesticList;
        Popup.ControlTouch(false);
        ChooseScope(world, worldList.Image, worldList.Button, domesticList.Image, domesticList.Button);
        // Clears both scopes before the first wait, so neither the other scope's rows nor an old
        // "no ranks" text stays up during the load.
        ClubLists.HideAll(worldList.View, domesticList.View, worldList.None.Owner, domesticList.None.Owner);
        // This way has no wait in it, so a ranking seen before appears in the routine's first step
        // and without the loading popup.
        if (cached)
        {
            ShowCached(rows, view, none, noneKey);
            Popup.ControlTouch(true);
            yield break;
        }
        Popups.ShowServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        // Brought up to date for the world scope as well, and before the fetch, so that the
        // domestic ranking is asked for with the country known.
        yield return Player.UpdateNationalCode();
        var ranked = new NetResult<List<T>>();
        yield return fetch(ranked);
        if (ranked.errno != 0 || ranked.value is not { } list)
        {
            yield return NoRanking(ranked.errno, none, noneKey);
            yield break;
        }
        // The placing's own waits are this routine's, so that rows placed at once cost no frame.
        var placing = place(list, rows);
        // Stepping by hand passes on only the waits that the placing makes. PlaceClubs ends at its
        // first MoveNext and costs none, while PlacePlayers hands on one wait for each club it
        // fetches.
        while (placing.MoveNext())
            yield return placing.Current;
        // The view is shown and touch given back only after the loading popup has had time to
        // close, so the list does not appear beneath it.
        Popups.HideServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        view.SetActive(true);
        Popup.ControlTouch(true);
    }

    /// <summary>The clubs' rows, all placed at once.</summary>
    private IEnumerator PlaceClubs(List<ClubInfo> list, SceneObject rows)
    {
        // The index starts at 0 and the rank at 1, so the first club gets rank 1 and, in a full
        // list of 50, the last gets 50.
        ClubLists.Place(
            rows,
            clubRankEntryTemplate.Owner,
            list,
            (ClubEntryScript row, ClubInfo club, int i) => row.Setup(club, i + 1)
        );
        // Makes the method an iterator, as the place parameter of ShowRanking needs, though there
        // is nothing to wait for.
        yield break;
    }

    /// <summary>The players' rows, each once its player's club has been fetched, one call after the other.</summary>
    private IEnumerator PlacePlayers(List<ClubMemberView> list, SceneObject rows)
    {
        // Hides the rows left in the container first. With 50 rows there and 30 players in the
        // list, rows 30 to 49 stay hidden and ShowCached does not count them.
        foreach (var row in rows.Children)
            row.SetActive(false);
        for (var i = 0; i < list.Count; i++)
        {
            // A fresh result for each row, so that a club from the row before cannot be carried
            // over. A full list of 50 makes 50 calls in turn, all before the view is shown.
            var club = new NetResult<ClubInfo>();
            yield return Clubs.GetClub(list[i].ClubID, club);
            var row = ClubLists.RowAt(rows, clubMemberRankEntryTemplate.Owner, i).Require<ClubMemberEntryScript>();
            row.Setup(club.value, list[i], i + 1, ClubMemberEntryScript.ContentPlayerRanking);
            ClubLists.Show(row.Owner, rows);
        }
        // Puts the container back to its starting position, so the list opens unscrolled.
        rows.Rect.AnchoredPosition = Vector2.Zero;
    }

    private static void ChooseScope(
        bool world,
        Image worldImage,
        Button worldButton,
        Image domesticImage,
        Button domesticButton
    )
    {
        // With world true, the world button turns purple and is disabled while the domestic one
        // turns blue and is enabled; with false it is the other way round. The scope on show
        // therefore cannot be pressed again.
        worldImage.Sprite = SpriteService.Instance.GetSpriteCommonUI(
            world ? "ui_btn_rect_purple_b" : "ui_btn_rect_blue_b"
        );
        domesticImage.Sprite = SpriteService.Instance.GetSpriteCommonUI(
            world ? "ui_btn_rect_blue_b" : "ui_btn_rect_purple_b"
        );
        worldButton.Interactable = !world;
        domesticButton.Interactable = world;
    }

    private static void ShowCached(SceneObject rows, SceneObject view, Label none, string noneKey)
    {
        // Inactive rows are spares and not ranks, so they are left out of the count and of the
        // language check.
        var shown = rows.Children.Where(row => row.IsActive).ToList();
        if (shown.Count == 0)
        {
            none.SetPhrase(noneKey);
            none.Owner.SetActive(true);
            return;
        }
        // The rows are those built when the list was fetched, so they take up a language chosen since.
        foreach (var row in shown)
        {
            // Serves club and player lists alike: a row is built with one of the two scripts, and
            // the lookup for the other finds nothing and is skipped.
            row.Get<ClubEntryScript>()?.CheckLanguageChanged();
            row.Get<ClubMemberEntryScript>()?.CheckLanguageChanged();
        }
        rows.Rect.AnchoredPosition = Vector2.Zero;
        view.SetActive(true);
    }

    /// <summary>No ranking yet is not a failure; anything else is.</summary>
    private IEnumerator NoRanking(int errno, Label none, string noneKey)
    {
        // On any other error the rest is left to Popup.Failed, and this routine neither hides the
        // loading popup nor gives touch back itself.
        if (errno != (int)NetService.ErrorCode.DBNoData)
        {
            yield return Popup.Failed(errno);
            yield break;
        }
        // Closes the load in the same order as a successful one: loading popup away, wait for its
        // animation, then the text and touch.
        Popups.HideServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        none.SetPhrase(noneKey);
        none.Owner.SetActive(true);
        Popup.ControlTouch(true);
    }
}
