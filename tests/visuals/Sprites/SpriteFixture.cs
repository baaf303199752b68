namespace Kestrune.Visuals.Tests;

/// <summary>A world with the main camera's hub, without which no sprite loads.</summary>
public abstract class SpriteFixture : TestWorld
{
    protected static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    protected SpriteFixture() => AddMainCamera();

    /// <summary>A sprite with a sprite renderer; it is awake, and loads when it is first asked to.</summary>
    protected static PureSprite NewSprite(Component? parent = null, PureSprite? settings = null) =>
        Beside(new SpriteRenderer { Sprite = new(new Texture2D(2, 2)) }, settings ?? new(), parent);

    /// <summary>Puts the component on a new object, after the one that it works on.</summary>
    protected static T Beside<T>(Component output, T component, Component? parent = null) where T : Component =>
        new SceneObject(typeof(T).Name, parent?.Transform).Add(output).Object.Add(component);
}
