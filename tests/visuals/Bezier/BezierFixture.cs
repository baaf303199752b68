/*
 * Builds the nodes and loaded sprites that the Bezier tests share. A test makes nodes with Node or
 * Straight and hands them to Loaded, which assigns them before the sprite is added and loaded.
 */
namespace Kestrune.Visuals.Tests;

public abstract class BezierFixture : SpriteFixture
{
    protected const float Third = 1 / 3f;

    protected static BezierPoint Node(float x, float y = 0) => new() { P = new(x, y, 0) };

    /// <summary>Nodes on the x axis with the handles that make each segment run at an even speed.</summary>
    protected static BezierPoint[] Straight(params float[] xs)
    {
        BezierPoint[] nodes = [.. xs.Select(x => Node(x))];
        foreach (var (start, end) in nodes.Zip(nodes.Skip(1)))
        {
            // Handles are offsets from their node; at a third of the way the cubic becomes linear
            // in its parameter.
            start.HNext = (end.P - start.P) / 3;
            end.HPrev = -start.HNext;
        }
        return nodes;
    }

    protected static BezierMeshSprite Loaded(BezierPoint[] nodes, BezierMeshSprite? settings = null, SceneObject? owner = null)
    {
        var sprite = settings ?? new();
        (sprite.PointsDefined, sprite.DefaultMaterial) = (nodes, new(Shader.Sprite));
        return (owner ?? new("Path")).Add(sprite).LoadIt<BezierMeshSprite>();
    }
}
