using Orvalin.Game.Ui;

namespace Orvalin.Game.Frame;

public static partial class Util
{
    /// <summary>Hands a group every tween below it that it does not have yet.</summary>
    public static void InitCustomTween(CustomTweenGroup group) =>
        AddToList(
            group._tweenList,
            group.Owner.GetAllInChildren<CustomTween>(includeHidden: true),
            isCheckContrain: true
        );

    /// <summary>
    /// Points each component or object field of a page at the descendant that is named like it, with or without a
    /// capital first letter. A field without such a descendant keeps its value.
    /// </summary>
    public static void InitUIMember(UIBase ui)
    {
        var tree = ui.Owner.Subtree();
        foreach (var field in ui.GetType().GetFields(EveryMember).Where(field => !field.IsLiteral && !field.IsInitOnly))
        {
            Log4Cs.Log($"{field.Name}/{field.FieldType.BaseType?.Name}");
            var capitalised = char.ToUpperInvariant(field.Name[0]) + field.Name[1..];
            var named = tree.Where(member => member.Name == field.Name || member.Name == capitalised);
            object? match =
                field.FieldType == typeof(SceneObject)
                    ? named.FirstOrDefault()
                    : named.SelectMany(member => member.Components).FirstOrDefault(field.FieldType.IsInstanceOfType);
            if (match is not null)
                field.SetValue(ui, match);
        }
    }
}
