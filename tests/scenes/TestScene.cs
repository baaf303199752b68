namespace Kestrune.Scenes;

/// <summary>
/// A scene to look at and to test. Each class derived from this is found by itself: <c>FooScene</c> opens in a window with
/// <c>dotnet run --project tests/scenes -- Foo</c>, and a test draws it offscreen with a <see cref="Drawn{TScene}"/>.
/// </summary>
public abstract class TestScene
{
    const string Suffix = "Scene";

    public static IEnumerable<TestScene> All => typeof(TestScene).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(TestScene)) && !type.IsAbstract)
        .Select(type => (TestScene)Activator.CreateInstance(type)!)
        .OrderBy(scene => scene.Name, StringComparer.Ordinal);

    public string Name =>
        GetType().Name is var name && name.EndsWith(Suffix, StringComparison.Ordinal) ? name[..^Suffix.Length] : name;

    /// <summary>In pixels.</summary>
    public virtual Int2 Size => new(640, 480);

    public void Load(World world) => world.Scenes.LoadNow(Name, Build);

    /// <summary>Makes the objects. None of them gets a callback until this returns.</summary>
    protected abstract void Build();
}
