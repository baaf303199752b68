using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Kestrune.Common;

public static partial class Toolkit
{
    const BindingFlags AnyAccess = BindingFlags.Public | BindingFlags.NonPublic;
    const BindingFlags DeclaredMembers = AnyAccess | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    public static bool IsNull<T>([NotNullWhen(false)] T? value) => value is null;

    /// <summary>Also true for a destroyed object, which equals null.</summary>
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] T? value) => value is null or "" || value.Equals(null);

    /// <summary>
    /// Gives an object a component of the source's exact type, with the values of the members that type declares.
    /// </summary>
    public static T? GetCopyOf<T>(T? source, SceneObject? destObject) where T : Component
    {
        if (!source.IsAlive() || !destObject.IsAlive()) return null;

        var type = source.GetType();
        var copy = Array.Find(destObject.GetAll<T>(), existing => existing.GetType() == type)
            ?? destObject.Add((T)Activator.CreateInstance(type, nonPublic: true)!);
        foreach (var field in type.GetFields(DeclaredMembers))
        {
            if (!IsEngineInternal(field, field.IsPublic)) field.SetValue(copy, field.GetValue(source));
        }
        foreach (var property in type.GetProperties(DeclaredMembers))
        {
            if (property.SetMethod is { } setter && !IsEngineInternal(setter, setter.IsPublic))
                TryCopyProperty(property, source, copy);
        }
        return copy;
    }

    /// <summary>A debugging aid: logs every component that refers to <paramref name="mb"/>, and lists their objects.</summary>
    public static void FindObjectsReferencing(List<SceneObject> results, Component? mb)
    {
        if (!mb.IsAlive()) return;

        foreach (var owner in World.Current.Scenes.AllObjects)
        {
            int hits = owner.GetAll<Component>().Sum(component => LogReferences(results, component, mb));
            if (hits > 0) results.Add(owner);
        }
    }

    /// <summary>Whether the field holds <paramref name="mb"/>, or is an array that leads to it through its elements.</summary>
    public static bool FieldReferencesComponent(List<SceneObject>? results, object? obj, FieldInfo field, Component? mb) =>
        mb.IsAlive() && FieldLeadsTo(mb, obj, field, visited: []);

    static int LogReferences(List<SceneObject> results, Component holder, Component mb)
    {
        int hits = SearchableFields(holder).Count(field => FieldReferencesComponent(results, holder, field, mb));
        for (int i = 0; i < hits; i++)
        {
            string place = holder is LoadableComponent loadable ? loadable.HierarchyPath : holder.Name;
            Log.Info(
                $"Ref: Component {holder.GetType().Name} from Object {place} references source component {mb.GetType().Name}");
        }
        return hits;
    }

    // Each array is entered once: components may hold each other.
    static bool FieldLeadsTo(Component mb, object? obj, FieldInfo field, HashSet<Array> visited)
    {
        if (field.FieldType.IsInstanceOfType(mb)) return field.GetValue(obj) == mb;
        if (!field.FieldType.IsArray || field.FieldType.GetElementType()!.IsPrimitive) return false;

        return field.GetValue(obj) is Array array && visited.Add(array) && array.OfType<object>().Any(element =>
            element == mb || SearchableFields(element).Any(inner => FieldLeadsTo(mb, element, inner, visited)));
    }

    static IEnumerable<FieldInfo> SearchableFields(object obj) => obj.GetType()
        .GetFields(AnyAccess | BindingFlags.Instance | BindingFlags.Static)
        .Where(field => !IsEngineInternal(field, field.IsPublic));

    // The engine's own bookkeeping, such as a transform's list of children, is neither a value to copy nor a reference to report.
    static bool IsEngineInternal(MemberInfo member, bool isPublic) =>
        !isPublic && member.DeclaringType?.Assembly == typeof(Component).Assembly;

    static void TryCopyProperty(PropertyInfo property, Component source, Component copy)
    {
        try
        {
            property.SetValue(copy, property.GetValue(source));
        }
        catch (Exception error) when (error is TargetInvocationException or TargetParameterCountException or ArgumentException)
        {
            // A property that refuses the value keeps its own.
        }
    }
}
