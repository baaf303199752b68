namespace Kestrune.Engine;

/// <summary>Binds a handler to a fixed argument. Unlike a lambda, the result follows its component into a clone.</summary>
public static class Binding
{
    public static Action With<T>(Action<T> handler, T argument) =>
        new BoundCall<T> { Handler = handler, Argument = argument }.Invoke;

    internal abstract class BoundCall;

    sealed class BoundCall<T> : BoundCall
    {
        public Action<T> Handler = null!;
        public T Argument = default!;

        public void Invoke() => Handler(Argument);
    }
}
