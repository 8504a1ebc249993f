using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>A grid of every emblem, for the form that opened it to take one.</summary>
public sealed class ClubEmblemPopupScript : StandardPopupScript
{
    private const string SelectedMark = "Selected";

    public Label txtTitle;
    public Label txtButton;

    /// <summary>Holds one button per emblem, in the emblems' order.</summary>
    public SceneObject emblems;

    public List<SceneObject>? emblemList;
    public SceneObject? emblemSelected;
    public IEmblemChooser? caller;

    public override void Assemble(Hashtable? assembleArgs)
    {
        caller = assembleArgs?["caller"] as IEmblemChooser;
        emblemList ??= [.. emblems.Children];
        txtTitle.SetPhrase("ui.title.emblem");
        txtButton.SetPhrase("ui.button.ok");
        if (caller is not null)
            Selected(caller.clubEmblemIndex);
    }

    /// <summary>An emblem without a button in the grid leaves nothing selected.</summary>
    public void Selected(int index)
    {
        emblemSelected?.Find(SelectedMark)?.SetActive(false);
        emblemSelected = emblemList is not null && index >= 0 && index < emblemList.Count ? emblemList[index] : null;
        emblemSelected?.Find(SelectedMark)?.SetActive(true);
    }

    public void Pick(int index)
    {
        UiSounds.Click();
        Selected(index);
    }

    /// <summary>With nothing selected the caller keeps its emblem.</summary>
    public void ApplySelected()
    {
        UiSounds.Click();
        if (emblemSelected is not null && emblemList?.IndexOf(emblemSelected) is >= 0 and var number)
            caller?.SetClubEmblem(number);
        Close();
    }
}
