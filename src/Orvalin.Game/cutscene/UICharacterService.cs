namespace Orvalin.Game.Cutscene;

/// <summary>Lends characters to popups and to the level's screen.</summary>
// TODO(cutscene): there are no characters yet.
public sealed partial class UICharacterService : Singleton<UICharacterService>
{
    /// <summary>Each value is the character's row in the table of figures.</summary>
    public new enum Name
    {
        Abigale = 5,
        Peach = 6,
        Dylan = 10,
        Gev = 15,
        Irene = 16,
        Sam = 23,
        Dize = 47,
        Ben = 48,
        Abigale2 = 56,
        Oven = 57,
        Dispenser = 58,
        Teapot = 59,
        DoubleBombClock = 61,
    }

    public void Init() { }

    public SceneObject? GetCha(Name name, SceneObject parent, Vector3 localPosition, Vector3 scale, int sortingOrder) =>
        null;

    public void ReturnCha(SceneObject character) { }
}
