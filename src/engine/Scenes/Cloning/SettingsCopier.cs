/*
 * Copies settings in two phases that share one map from originals to twins. The caller first
 * registers the whole subtree through Pair and NewTwinOf, then CopySettings fills the components'
 * fields. Copy consults the map before it follows a value's CopyPlan, and the arrays, lists and
 * records made on the way join the map.
 */
using System.Collections;

namespace Kestrune.Engine;

/// <summary>Carries the settings of one subtree over to its clone, pointing references into the subtree at their twins.</summary>
sealed class SettingsCopier
{
    readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> sources = [];

    public void Pair(object source, object twin) => twins.Add(source, twin);

    public T NewTwinOf<T>(T source) where T : Component
    {
        sources.Add(source);
        return (T)NewInstanceFor(source);
    }

    /// <summary>To be called once every object and component has its twin.</summary>
    public void CopySettings()
    {
        foreach (var source in sources) CopyFields(source, twins[source]);
    }

    object? Copy(object? value)
    {
        if (value is null) return null;
        if (twins.TryGetValue(value, out var twin)) return twin;

        // An engine object without a twin lies outside the subtree; it falls to the last arm and
        // stays shared.
        return CopyPlan.For(value.GetType()).Kind switch
        {
            CopyPlan.Kinds.Array => CopyArray((Array)value),
            CopyPlan.Kinds.List => CopyList((IList)value),
            CopyPlan.Kinds.Delegate => Delegate.Combine([.. ((Delegate)value).GetInvocationList().Select(Retarget)]),
            CopyPlan.Kinds.Record => CopyFields(value, NewInstanceFor(value)),
            CopyPlan.Kinds.Struct => CopyFields(value, Activator.CreateInstance(value.GetType())!),
            _ => value,
        };
    }

    object NewInstanceFor(object source)
    {
        object twin = Activator.CreateInstance(source.GetType(), nonPublic: true)!;
        Pair(source, twin);
        return twin;
    }

    object CopyFields(object source, object twin)
    {
        foreach (var field in CopyPlan.For(source.GetType()).Fields) field.SetValue(twin, Copy(field.GetValue(source)));
        return twin;
    }

    Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        // Paired before it is filled, so an array that holds itself finds its copy instead of
        // recursing without end.
        Pair(source, copy);

        var element = source.GetType().GetElementType()!;
        // Clone has already copied an int[] in full; a string[] still goes item by item, as
        // reference elements are planned by run-time type.
        if (element.IsValueType && CopyPlan.For(element).Kind == CopyPlan.Kinds.Shared) return copy;
        for (int i = 0; i < copy.Length; i++) copy.SetValue(Copy(source.GetValue(i)), i);
        return copy;
    }

    IList CopyList(IList source)
    {
        var copy = (IList)NewInstanceFor(source);
        foreach (object? item in source) copy.Add(Copy(item));
        return copy;
    }

    /// <summary>
    /// A lambda that captures locals has a closure as its target, so it is kept and still sees the
    /// original's variables.
    /// </summary>
    Delegate Retarget(Delegate handler) => handler.Target is EngineObject or Binding.BoundCall
        ? Delegate.CreateDelegate(handler.GetType(), Copy(handler.Target), handler.Method)
        : handler;
}
