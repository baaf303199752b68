using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrune.Engine;

/// <summary>How values of one type get into a clone. Worked out once for each type.</summary>
sealed class CopyPlan
{
    public enum Kinds
    {
        /// <summary>Taken as it is: numbers, texts, and classes that can only be built whole, such as curves.</summary>
        Shared,
        EngineObject,
        Array,
        List,
        Delegate,

        /// <summary>A class with a parameterless constructor: made anew, and given the settings of the original.</summary>
        Record,

        /// <summary>A struct that holds references.</summary>
        Struct,
    }

    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, CopyPlan> plans = [];

    CopyPlan(Type type)
    {
        Kind = KindOf(type);
        Fields = Kind switch
        {
            Kinds.Struct => type.GetFields(OwnFields),
            Kinds.Record or Kinds.EngineObject => [.. SettingsOf(type)],
            _ => [],
        };
    }

    public Kinds Kind { get; }

    public FieldInfo[] Fields { get; }

    public static CopyPlan For(Type type) => plans.GetOrAdd(type, static type => new(type));

    static Kinds KindOf(Type type)
    {
        if (type.IsAssignableTo(typeof(EngineObject))) return Kinds.EngineObject;
        if (type.IsAssignableTo(typeof(Delegate))) return Kinds.Delegate;
        if (type.IsArray) return Kinds.Array;
        if (type.IsValueType) return HoldsReferences(type) ? Kinds.Struct : Kinds.Shared;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return Kinds.List;
        return type.GetConstructor(Type.EmptyTypes) is null ? Kinds.Shared : Kinds.Record;
    }

    static bool HoldsReferences(Type type) =>
        !type.IsValueType || (!type.IsPrimitive && type.GetFields(OwnFields).Any(field => HoldsReferences(field.FieldType)));

    static IEnumerable<FieldInfo> SettingsOf(Type? type) =>
        type is null ? [] : SettingsOf(type.BaseType).Concat(type.GetFields(OwnFields).Where(IsSetting));

    static bool IsSetting(FieldInfo field) =>
        field.IsPublic ? !field.IsDefined(typeof(RunTimeAttribute)) : field.IsDefined(typeof(SettingAttribute));
}
