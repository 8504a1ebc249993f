namespace Orvalin.Game.Social;

/// <summary>A form that lets the emblem popup choose its club's emblem: the edit popup and the make-club form.</summary>
public interface IEmblemChooser
{
    int clubEmblemIndex { get; }

    void SetClubEmblem(int index);
}
