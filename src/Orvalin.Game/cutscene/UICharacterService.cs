using Orvalin.Game.Frame;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Cutscene;

/// <summary>Lends characters to popups and to the level's screen.</summary>
public sealed partial class UICharacterService : Singleton<UICharacterService>, IFigureLender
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

    private readonly Dictionary<Name, SceneObject> chaDic = [];
    private bool initialized;

    /// <summary>Makes one copy of each character the first time, and takes back whatever is lent.</summary>
    public void Init()
    {
        if (!initialized)
        {
            foreach (var name in Enum.GetValues<Name>())
                Create(name);
            initialized = true;
        }
        foreach (var character in chaDic.Values)
            ReturnCha(character);
    }

    /// <summary>Lends a character, even one that somebody else has; null when there is no such copy.</summary>
    public SceneObject? GetCha(Name name, SceneObject parent, Vector3 localPosition, Vector3 scale, int sortingOrder)
    {
        if (!chaDic.TryGetValue(name, out var character) || !character.IsAlive())
            return null;
        Place(character, parent, localPosition, scale, sortingOrder);
        character.SetActive(true);
        return character;
    }

    void IFigureLender.Ready() => Init();

    SceneObject? IFigureLender.Lend(
        string character,
        SceneObject parent,
        Vector3 localPosition,
        Vector3 scale,
        int sortingOrder
    ) => Enum.TryParse<Name>(character, out var name) ? GetCha(name, parent, localPosition, scale, sortingOrder) : null;

    public void ReturnCha(SceneObject character)
    {
        if (!character.IsAlive())
            return;
        character.SetActive(false);
        Place(character, Owner, Vector3.Zero, Vector3.One, 0);
    }

    private static void Place(SceneObject character, SceneObject parent, Vector3 position, Vector3 scale, int order)
    {
        // A slide begun by the last borrower would carry the character off, or hand it back too early.
        Tween.Cancel(character);
        character.SetParent(parent, keepWorld: false);
        (character.LocalPosition, character.LocalScale) = (position, scale);
        character.Require<Renderer>().SortingOrder = order;
    }

    private void Create(Name name)
    {
        var figures = TableService.Instance.SpinePrefabDataTable;
        if (figures.GetDataAt((int)name - 1) is not { PrefabName.Length: > 0 } row)
            return;
        if (AssetBundleMgr.instance.GetObject<Template>(figures.GetPath(row.Key)!) is not { } template)
            return;
        chaDic[name] = template.Instantiate(Owner);
        chaDic[name].Layer = Layers.Ui;
    }
}
