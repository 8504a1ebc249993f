/*
 * Builds one club row as a card and returns the card, with a ClubEntryScript on it whose fields
 * point at the row's parts. The script is added first because the card's press and the join button
 * both call its ShowClubInfo.
 */
using Orvalin.Game.Social;

namespace Orvalin.Templates;

/// <summary>The club row that lists, searches and rankings share: place, emblem and name, members, score, join.</summary>
internal static class ClubRowTemplates
{
    public static SceneObject ClubRow(SceneObject parent, float width)
    {
        var card = parent.Card(width, 120).Named("ClubEntry");
        var row = card.Add<ClubEntryScript>();
        card.Pressable(row.ShowClubInfo);
        // The badge and name group keep fixed distances from the left edge and the button from the
        // right, while members and score sit at fractions of the width. At width 1400 the centres
        // are -620, -280, 168, 406 and 560.
        var left = -width / 2;
        (row.imgRankBG, row.txtRank) = ClubRows.RankBadge(card, left + 80);
        row.rtrLeftGroup = card.Box("Left", 560, 110).At(left + 420, 0);
        row.imgEmblem = row.rtrLeftGroup.Icon("ui_club_team_a", 96).At(-220, 0);
        row.txtName = row.rtrLeftGroup.Text(TextStyle.Body.Sized(40).Left, 400).Plain().At(50, 0);
        row.txtName.Wrap = false;
        var members = card.Box("Members", 240, 110).At(width * 0.12f, 0);
        row.txtMembersTag = members.Text(TextStyle.Caption.Sized(28), 240).At(0, 22);
        row.txtMembersCount = members.Text(TextStyle.Body.Sized(38), 240).At(0, -20);
        var score = card.Box("Score", 220, 110).At(width * 0.29f, 0);
        row.txtScoreTag = score.Text(TextStyle.Caption.Sized(28), 220).At(0, 22);
        row.txtScoreCount = score.Text(TextStyle.Body.Sized(38), 220).At(0, -20);
        row.btnJoin = card.Button(Hue.Green, null, row.ShowClubInfo, 220, 90).At(width / 2 - 140, 0);
        row.txtJoinBtn = row.btnJoin.Caption();
        return card;
    }
}
