namespace Kestrune.Common;

/// <summary>A list that also serves as a stack.</summary>
public class StackList<T> : List<T>
{
    public void Push(T item) => Add(item);

    /// <summary>Takes the last item off; the default value when there is none.</summary>
    public T? Pop() => Toolkit.RemoveLastFromList(this, default!);
}
