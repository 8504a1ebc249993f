/*
 * Builds an object of a given type by reflection and fills it with made-up values. Make picks a
 * value by type and calls itself for elements and members, MadeByRecord supplies constructor
 * arguments, and Fill sets the public fields and properties. A running number shared by all calls
 * varies the strings, numbers and dates, so an instance gives different values on each use.
 */
using System.Reflection;

namespace Orvalin.Game.Tests;

/// <summary>Gives every member that JSON sees a value of its own, so that a member written wrongly or lost shows.</summary>
internal sealed class JsonFiller
{
    /// <summary>
    /// Ends the descent into types that contain themselves: beyond this depth a class is left null,
    /// while simple values are still made.
    /// </summary>
    private const int Deepest = 5;
    private int next = 1;

    public object? Make(Type type, int depth)
    {
        var number = next++;
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return Make(inner, depth);
        // The quotes and the letters outside ASCII put the escaping of text to the test as well.
        if (type == typeof(string))
            return $"텍스트 {number} \"x\"";
        if (type == typeof(bool))
            return true;
        if (type == typeof(DateTime))
            return new DateTime(2031, 4, 5, 6, 7, number % 60);
        if (type.IsEnum)
            return Enum.GetValues(type).Cast<object>().LastOrDefault() ?? Activator.CreateInstance(type);
        // Stays within 1 to 100, which fits even the smallest number types and is never the
        // default 0. For example, 250 gives 51.
        if (type.IsPrimitive || type == typeof(decimal))
            return Convert.ChangeType(number % 100 + 1, type, null);
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 1);
            array.SetValue(Make(type.GetElementType()!, depth + 1), 0);
            return array;
        }
        if (type == typeof(object) || depth > Deepest || type.IsAbstract || type.IsInterface)
            return null;
        var made = type.GetConstructor(Type.EmptyTypes) is { } plain ? plain.Invoke(null) : MadeByRecord(type, depth);
        if (made is IDictionary dictionary && type.GetGenericArguments() is [var key, var item])
            dictionary[Make(key, depth + 1)!] = Make(item, depth + 1);
        else if (made is IList list && type.GetGenericArguments() is [var element])
        {
            // A constructor may have put entries in already, and the result should hold only the
            // one made here.
            list.Clear();
            list.Add(Make(element, depth + 1));
        }
        else
            Fill(made, depth);
        return made;
    }

    /// <summary>A type without a constructor of no arguments, such as a positional record, is made from its longest one.</summary>
    private object MadeByRecord(Type type, int depth)
    {
        // The longest constructor is taken because a record's copy constructor, where public, has
        // just one parameter.
        var longest = type.GetConstructors().MaxBy(constructor => constructor.GetParameters().Length)!;
        return longest.Invoke([
            .. longest.GetParameters().Select(parameter => Make(parameter.ParameterType, depth + 1)),
        ]);
    }

    private void Fill(object made, int depth)
    {
        // Constants, readonly fields and properties without a public setter cannot be filled, and
        // an indexer would need arguments, so these are passed over.
        foreach (var member in made.GetType().GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            if (member is FieldInfo { IsInitOnly: false, IsLiteral: false } field)
                field.SetValue(made, Make(field.FieldType, depth + 1));
            else if (
                member is PropertyInfo { CanWrite: true, SetMethod.IsPublic: true } property
                && property.GetIndexParameters().Length == 0
            )
                property.SetValue(made, Make(property.PropertyType, depth + 1));
        }
    }
}
