/*
 * Duplicates a scene tree in two passes that share one map from originals to copies. CopyTree
 * first builds the objects and shallow twins of their components, filling the map; RemapFields
 * then goes through the twins' fields by reflection, and Remap decides what each reference
 * becomes. The second pass must wait for the first, since a field may point to a member that comes
 * later in the tree. OnCopied runs last, when the fields of all twins are remapped.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvalin.Engine;

/// <summary>
/// Copies a tree of scene objects. References to its members are redirected to their copies, also inside arrays,
/// lists, dictionaries, callbacks and the game's <c>[Serializable]</c> records. Everything else is shared.
/// </summary>
internal sealed class ObjectCopier
{
    /// <summary>
    /// Reflection on a derived type leaves out its bases' private fields, so RemapFields climbs the
    /// base types; DeclaredOnly keeps it from visiting inherited fields twice.
    /// </summary>
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Func<object, object> Clone = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Keyed by identity, so equal but distinct objects get separate copies. A copy is entered
    /// before its contents are remapped, which ends cycles and keeps shared references shared.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> components = [];

    public static SceneObject Copy(SceneObject original)
    {
        var copier = new ObjectCopier();
        var copy = copier.CopyTree(original, new SceneObject(original.Name));
        copier.components.ForEach(component => copier.RemapFields(component));
        copier.components.ForEach(component => component.OnCopied());
        return copy;
    }

    private SceneObject CopyTree(SceneObject original, SceneObject copy)
    {
        copies[original] = copy;
        (copy.Layer, copy.Tag, copy.IsStatic) = (original.Layer, original.Tag, original.IsStatic);
        // No component is attached yet, so UiRect is null and the position setter has no rectangle
        // to update.
        copy.LocalPosition = original.LocalPosition;
        copy.LocalAngles = original.LocalAngles;
        copy.LocalScale = original.LocalScale;
        copy.SetActive(original.IsActive);
        foreach (var component in original.Components)
        {
            var twin = component.ShallowCopy();
            copies[component] = twin;
            components.Add(twin);
            // Attach, unlike Add, calls neither OnAttached nor Refresh, which would run while the
            // twin's fields still point into the original tree.
            copy.Attach(twin);
        }
        foreach (var child in original.Children)
            CopyTree(child, copy.AddChild(child.Name));
        return copy;
    }

    private object RemapFields(object target)
    {
        for (var type = target.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(OwnFields).Where(field => !field.FieldType.IsValueType))
                field.SetValue(target, Remap(field.GetValue(target)));
        }
        return target;
    }

    /// <summary>
    /// The order of cases matters: the map is asked first, so only scene objects and components
    /// outside the tree reach the case that shares them. Routines and tweens become null, so a copy
    /// holds no handle to its original's.
    /// </summary>
    private object? Remap(object? value) =>
        value switch
        {
            null or string or ValueType => value,
            _ when copies.TryGetValue(value, out var copy) => copy,
            SceneObject or Component or Asset => value,
            Routine or Tween => null,
            Delegate callback => Delegate.Combine([.. callback.GetInvocationList().Select(RemapCallback)]),
            Array { Rank: 1 } array => RemapArray(array),
            IList list when IsOfKind(list, typeof(List<>)) => RemapList(list),
            IDictionary map when IsOfKind(map, typeof(Dictionary<,>)) => RemapDictionary(map),
            _ when IsCopiedWithOwner(value.GetType()) => RemapFields(copies[value] = Clone(value)),
            _ => value,
        };

    private static bool IsOfKind(object value, Type kind) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == kind;

    /// <summary>Compiler-made classes hold what a callback captured.</summary>
    private static bool IsCopiedWithOwner(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute))
        || (type.IsDefined(typeof(SerializableAttribute)) && type.Namespace?.StartsWith("System") != true);

    /// <summary>
    /// A handler bound to a copied component is rebound to its twin; a static one has a null
    /// target, which stays null, and is kept.
    /// </summary>
    private Delegate RemapCallback(Delegate callback) =>
        Remap(callback.Target) is var target && target != callback.Target
            ? Delegate.CreateDelegate(callback.GetType(), target, callback.Method)
            : callback;

    private Array RemapArray(Array array)
    {
        var copy = (Array)(copies[array] = array.Clone());
        // With value-type elements, Clone has already copied everything.
        if (!array.GetType().GetElementType()!.IsValueType)
        {
            for (var i = 0; i < copy.Length; i++)
                copy.SetValue(Remap(array.GetValue(i)), i);
        }
        return copy;
    }

    private IList RemapList(IList list)
    {
        var copy = (IList)(copies[list] = Activator.CreateInstance(list.GetType())!);
        foreach (var item in list)
            copy.Add(Remap(item));
        return copy;
    }

    private IDictionary RemapDictionary(IDictionary map)
    {
        var copy = (IDictionary)(copies[map] = Activator.CreateInstance(map.GetType())!);
        // Keys are remapped too: an entry from a member door to 3 becomes one from the door's copy
        // to 3.
        foreach (DictionaryEntry entry in map)
            copy[Remap(entry.Key)!] = Remap(entry.Value);
        return copy;
    }
}
