namespace Kestrune.Engine;

interface IRoster
{
    void OnRunningChanged(Component component);

    void CloseGaps();
}

/// <summary>
/// The running components of one kind, in the order in which they began to run. It may change while it is walked: those that
/// stop are skipped, and those that begin wait for the next walk.
/// </summary>
public sealed class Roster<T> : IRoster where T : class
{
    readonly List<T?> slots = [];
    readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);

    public int Count => slotOf.Count;

    public Enumerator GetEnumerator() => new(slots);

    void IRoster.OnRunningChanged(Component component)
    {
        if (component is not T member) return;

        if (component.IsRunning)
        {
            slotOf.Add(member, slots.Count);
            slots.Add(member);
        }
        else if (slotOf.Remove(member, out int slot))
        {
            slots[slot] = null;
        }
    }

    void IRoster.CloseGaps()
    {
        if (slots.Count == slotOf.Count) return;

        int firstGap = slots.IndexOf(null);
        slots.RemoveAll(static member => member is null);
        for (int i = firstGap; i < slots.Count; i++) slotOf[slots[i]!] = i;
    }

    public struct Enumerator(List<T?> slots)
    {
        readonly int end = slots.Count;
        int index = -1;

        public readonly T Current => slots[index]!;

        public bool MoveNext()
        {
            while (++index < end)
            {
                if (slots[index] is not null) return true;
            }
            return false;
        }
    }
}
