using Xunit;

namespace Kestrune.Testing;

public partial class TestWorld
{
    /// <summary>Clicks the middle of a UI object, and fails if a player could not: it is hidden, off screen or covered.</summary>
    public void Click(SceneObject target) => Click(ReachablePointOf(target));

    public void Click(Component target) => Click(target.Object);

    /// <summary>The screen position of a UI object's middle, once it is sure that the pointer would meet it there.</summary>
    public Vector2 ReachablePointOf(SceneObject target)
    {
        Assert.True(target.IsActiveInHierarchy, $"{target.Name} is not active.");

        var point = target.UiRect.WorldRect.Center;
        Assert.True(new Rect(default, World.Display.Size).Contains(point), $"{target.Name} is off screen, at {point}.");

        var hit = World.EventSystem.ObjectAt(point);
        Assert.True(hit is not null, $"{target.Name} takes no pointer at {point}.");
        Assert.True(new PointerEvent(point, default, hit).IsOver(target), $"{target.Name} is covered by {hit.Name}.");

        for (var node = target.Transform; node is not null; node = node.Parent)
        {
            bool isFadedOut = node.Object.Get<UiGroup>() is { IsRunning: true, Alpha: <= 0 };
            Assert.False(isFadedOut, $"{target.Name} is faded out by {node.Name}.");
        }
        return point;
    }
}
