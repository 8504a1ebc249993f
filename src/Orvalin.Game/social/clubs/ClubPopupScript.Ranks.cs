/*
 * Passes the rank tab's labels, buttons, lists and calls on to ClubRankings, so that code holding
 * the popup can use them without asking for that behaviour. Ranks finds it on the popup's object
 * at each use, or adds it, and no value is kept here, so both sides see the same state. Within the
 * popup, Phrases takes the labels from here and OnOffRank calls OnOffClubRank(true) to open the
 * tab on the club ranking. The four Show calls play the click and start a routine, while the
 * DoShow calls only return one.
 */
namespace Orvalin.Game.Social;

// The rankings tab's parts and calls as the popup offers them; the rankings themselves are a behaviour of their own.
public sealed partial class ClubPopupScript
{
    /// <summary>The four rankings behind the rank tab, on this popup's object.</summary>
    public ClubRankings Ranks => Owner.GetOrAdd<ClubRankings>();

    /// <summary>
    /// Active while the club sub-tab is not chosen; ClubRankings sets it opposite to
    /// goTabOnClubRank, so switching one alone from outside would show both or neither.
    /// </summary>
    public SceneObject goTabOffClubRank
    {
        get => Ranks.goTabOffClubRank;
        set => Ranks.goTabOffClubRank = value;
    }

    public Label txtTabOffClubRank
    {
        get => Ranks.txtTabOffClubRank;
        set => Ranks.txtTabOffClubRank = value;
    }

    public SceneObject goTabOffPlayerRank
    {
        get => Ranks.goTabOffPlayerRank;
        set => Ranks.goTabOffPlayerRank = value;
    }

    public Label txtTabOffPlayerRank
    {
        get => Ranks.txtTabOffPlayerRank;
        set => Ranks.txtTabOffPlayerRank = value;
    }

    public SceneObject goTabOnClubRank
    {
        get => Ranks.goTabOnClubRank;
        set => Ranks.goTabOnClubRank = value;
    }

    public Label txtTabOnClubRank
    {
        get => Ranks.txtTabOnClubRank;
        set => Ranks.txtTabOnClubRank = value;
    }

    public SceneObject goTabOnPlayerRank
    {
        get => Ranks.goTabOnPlayerRank;
        set => Ranks.goTabOnPlayerRank = value;
    }

    public Label txtTabOnPlayerRank
    {
        get => Ranks.txtTabOnPlayerRank;
        set => Ranks.txtTabOnPlayerRank = value;
    }

    public SceneObject goClubRank
    {
        get => Ranks.goClubRank;
        set => Ranks.goClubRank = value;
    }

    /// <summary>
    /// Its sprite tells which scope is chosen: ChooseScope makes the chosen scope's button purple
    /// and the other one blue.
    /// </summary>
    public Image imgWorldRankOfClub
    {
        get => Ranks.imgWorldRankOfClub;
        set => Ranks.imgWorldRankOfClub = value;
    }

    public Label txtWorldRankOfClub
    {
        get => Ranks.txtWorldRankOfClub;
        set => Ranks.txtWorldRankOfClub = value;
    }

    /// <summary>
    /// Not interactable while the world scope is shown, since ChooseScope disables the chosen
    /// scope's button and enables the other.
    /// </summary>
    public Button btnWorldRankOfClub
    {
        get => Ranks.btnWorldRankOfClub;
        set => Ranks.btnWorldRankOfClub = value;
    }

    public Image imgDomesticRankOfClub
    {
        get => Ranks.imgDomesticRankOfClub;
        set => Ranks.imgDomesticRankOfClub = value;
    }

    public Label txtDomesticRankOfClub
    {
        get => Ranks.txtDomesticRankOfClub;
        set => Ranks.txtDomesticRankOfClub = value;
    }

    public Button btnDomesticRankOfClub
    {
        get => Ranks.btnDomesticRankOfClub;
        set => Ranks.btnDomesticRankOfClub = value;
    }

    /// <summary>
    /// Hidden at the start of every club ranking load, of either scope, and shown again once its
    /// rows are ready.
    /// </summary>
    public SceneObject goWorldRankOfClubScrollView
    {
        get => Ranks.goWorldRankOfClubScrollView;
        set => Ranks.goWorldRankOfClubScrollView = value;
    }

    /// <summary>
    /// Shown in place of the scroll view when there are no ranks; it is the label's Owner that gets
    /// switched, not the label.
    /// </summary>
    public Label txtNoWorldRankOfClubs
    {
        get => Ranks.txtNoWorldRankOfClubs;
        set => Ranks.txtNoWorldRankOfClubs = value;
    }

    public SceneObject goDomesticRankOfClubScrollView
    {
        get => Ranks.goDomesticRankOfClubScrollView;
        set => Ranks.goDomesticRankOfClubScrollView = value;
    }

    public Label txtNoDomesticRankOfClubs
    {
        get => Ranks.txtNoDomesticRankOfClubs;
        set => Ranks.txtNoDomesticRankOfClubs = value;
    }

    /// <summary>
    /// Holds the rows themselves, which double as the store for a repeated showing: clearing or
    /// hiding them from outside would make a ranking already fetched look empty.
    /// </summary>
    public SceneObject trWorldRankOfClubEntryList
    {
        get => Ranks.trWorldRankOfClubEntryList;
        set => Ranks.trWorldRankOfClubEntryList = value;
    }

    public SceneObject trDomesticRankOfClubEntryList
    {
        get => Ranks.trDomesticRankOfClubEntryList;
        set => Ranks.trDomesticRankOfClubEntryList = value;
    }

    public SceneObject goPlayerRank
    {
        get => Ranks.goPlayerRank;
        set => Ranks.goPlayerRank = value;
    }

    public Image imgWorldRankOfPlayer
    {
        get => Ranks.imgWorldRankOfPlayer;
        set => Ranks.imgWorldRankOfPlayer = value;
    }

    public Label txtWorldRankOfPlayer
    {
        get => Ranks.txtWorldRankOfPlayer;
        set => Ranks.txtWorldRankOfPlayer = value;
    }

    public Button btnWorldRankOfPlayer
    {
        get => Ranks.btnWorldRankOfPlayer;
        set => Ranks.btnWorldRankOfPlayer = value;
    }

    public Image imgDomesticRankOfPlayer
    {
        get => Ranks.imgDomesticRankOfPlayer;
        set => Ranks.imgDomesticRankOfPlayer = value;
    }

    public Label txtDomesticRankOfPlayer
    {
        get => Ranks.txtDomesticRankOfPlayer;
        set => Ranks.txtDomesticRankOfPlayer = value;
    }

    public Button btnDomesticRankOfPlayer
    {
        get => Ranks.btnDomesticRankOfPlayer;
        set => Ranks.btnDomesticRankOfPlayer = value;
    }

    public SceneObject goWorldRankOfPlayersScrollView
    {
        get => Ranks.goWorldRankOfPlayersScrollView;
        set => Ranks.goWorldRankOfPlayersScrollView = value;
    }

    public Label txtNoWorldRankOfPlayers
    {
        get => Ranks.txtNoWorldRankOfPlayers;
        set => Ranks.txtNoWorldRankOfPlayers = value;
    }

    public SceneObject goDomesticRankOfPlayersScrollView
    {
        get => Ranks.goDomesticRankOfPlayersScrollView;
        set => Ranks.goDomesticRankOfPlayersScrollView = value;
    }

    public Label txtNoDomesticRankOfPlayers
    {
        get => Ranks.txtNoDomesticRankOfPlayers;
        set => Ranks.txtNoDomesticRankOfPlayers = value;
    }

    /// <summary>
    /// Its rows are filled one at a time as each player's club arrives, unlike the club lists,
    /// which are placed in one go.
    /// </summary>
    public SceneObject trWorldRankOfPlayerEntryList
    {
        get => Ranks.trWorldRankOfPlayerEntryList;
        set => Ranks.trWorldRankOfPlayerEntryList = value;
    }

    public SceneObject trDomesticRankOfPlayerEntryList
    {
        get => Ranks.trDomesticRankOfPlayerEntryList;
        set => Ranks.trDomesticRankOfPlayerEntryList = value;
    }

    /// <summary>
    /// Club rows of both scopes are made from this template's Owner, so it must be assigned before
    /// the first club ranking is placed.
    /// </summary>
    public ClubEntryScript clubRankEntryTemplate
    {
        get => Ranks.clubRankEntryTemplate;
        set => Ranks.clubRankEntryTemplate = value;
    }

    /// <summary>
    /// Serves the world and the domestic player rows alike; each row must carry a
    /// ClubMemberEntryScript, because PlacePlayers requires one.
    /// </summary>
    public ClubMemberEntryScript clubMemberRankEntryTemplate
    {
        get => Ranks.clubMemberRankEntryTemplate;
        set => Ranks.clubMemberRankEntryTemplate = value;
    }

    public Label txtMessageTouchClubRank
    {
        get => Ranks.txtMessageTouchClubRank;
        set => Ranks.txtMessageTouchClubRank = value;
    }

    public Label txtSearchBtnRank
    {
        get => Ranks.txtSearchBtnRank;
        set => Ranks.txtSearchBtnRank = value;
    }

    /// <summary>
    /// Turning it on also turns the player sub-tab off and, if the popup is on top, loads the world
    /// ranking. Turning it off only switches objects.
    /// </summary>
    public void OnOffClubRank(bool on) => Ranks.OnOffClubRank(on);

    public void OnOffPlayerRank(bool on) => Ranks.OnOffPlayerRank(on);

    public void ClickClubRankTab() => Ranks.ClickClubRankTab();

    public void ClickPlayerRankTab() => Ranks.ClickPlayerRankTab();

    /// <summary>
    /// Meant for a button press: it clicks, then starts the routine even if the popup is not on
    /// top, a check that only the sub-tab switch makes.
    /// </summary>
    public void ShowWorldRankOfClubs() => Ranks.ShowWorldRankOfClubs();

    public void ShowDomesticRankOfClubs() => Ranks.ShowDomesticRankOfClubs();

    public void ShowWorldRankOfPlayers() => Ranks.ShowWorldRankOfPlayers();

    public void ShowDomesticRankOfPlayers() => Ranks.ShowDomesticRankOfPlayers();

    /// <summary>
    /// Whether the ranking counts as already fetched is decided at this call and not when the
    /// routine first runs, so run the routine at once instead of keeping it for later.
    /// </summary>
    public IEnumerator DoShowWorldRankOfClubs() => Ranks.DoShowWorldRankOfClubs();

    public IEnumerator DoShowDomesticRankOfClubs() => Ranks.DoShowDomesticRankOfClubs();

    public IEnumerator DoShowWorldRankOfPlayers() => Ranks.DoShowWorldRankOfPlayers();

    public IEnumerator DoShowDomesticRankOfPlayers() => Ranks.DoShowDomesticRankOfPlayers();
}
