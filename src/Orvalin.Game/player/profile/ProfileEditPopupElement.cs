/*
 * Fills one row of the avatar grid. UpdateData is the way in: its first call sets up the template
 * cell, then copies it until the row has a cell for each entry, and later calls reuse those cells.
 */
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>One row of avatars.</summary>
public sealed class ProfileEditPopupElement : UIListElement
{
    /// <summary>The first cell, of which the others are copies.</summary>
    public ProfileEditPopupToggle _toggle;

    private List<ProfileEditPopupToggle>? _toggles;

    public void Init()
    {
        _toggle.Init();
        _toggles = [_toggle];
    }

    public void CreateToggles(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var copy = _toggle.Owner.Copy();
            copy.SetParent(_toggle.Owner.Parent, keepWorld: false);
            _toggles!.Add(copy.Require<ProfileEditPopupToggle>());
            _toggles[^1].Init();
        }
    }

    public void UpdateData(int[] row)
    {
        if (_toggles is null)
            Init();
        // Zero once the row is complete, so the loop adds nothing; a first row of 6 makes 5
        // copies.
        CreateToggles(row.Length - _toggles!.Count);
        foreach (var (cell, avatar) in _toggles.Zip(row))
            cell.SetData(avatar);
    }
}
