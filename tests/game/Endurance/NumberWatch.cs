/*
 * Reads the numbers behind the current frame of a world and fails the test at the first that is
 * not finite. One pass covers transforms, cameras and dabs; the other gathers draw calls, owner by
 * owner, into a shared list and reads their meshes. Both end in Check, which views values of
 * differing types as plain floats.
 */
using System.Runtime.InteropServices;

namespace Varnicle.Tests;

/// <summary>Fails as soon as a number that places or colours something is NaN or infinite.</summary>
sealed class NumberWatch(World world)
{
    readonly List<DrawCall> calls = [];

    public void CheckPosesAndDabs()
    {
        foreach (var transform in world.Running<Transform>()) Check(transform, "pose", [transform.LocalToWorld]);
        foreach (var camera in world.Running<Camera>()) Check(camera, "projection", [camera.Projection]);
        foreach (var dab in world.Running<DabroBase>())
        {
            Check(dab, "place or size", [dab.PosOnTable.X, dab.PosOnTable.Y, dab.Volume, dab.Scale, dab.ScalePop]);
            Check(dab, "colour", [dab.CurrentColour, dab.CurrentColourInMaterial]);
            if (dab is DabroControl control) Check(dab, "speed", [control.MoveSpeed]);
        }
    }

    /// <summary>All that would be drawn now: solids, sprites, particles, letters and the HUD.</summary>
    public void CheckMeshes()
    {
        foreach (var renderer in world.Running<Renderer>())
        {
            renderer.CollectDrawCalls(Camera.Main!, calls);
            CheckCalls(renderer);
        }
        foreach (var canvas in world.Running<Canvas>())
        {
            canvas.CollectDrawCalls(calls);
            CheckCalls(canvas);
        }
    }

    void CheckCalls(Component owner)
    {
        foreach (var call in calls)
        {
            Check(owner, "vertices", call.Mesh.Vertices.Items);
            Check(owner, "normals", call.Mesh.Normals.Items);
        }
        // Left in the list, these calls would be checked again under the next owner's name, and a
        // bad vertex blamed on the wrong component.
        calls.Clear();
    }

    /// <typeparam name="T">Made of floats only.</typeparam>
    void Check<T>(Component owner, string what, ReadOnlySpan<T> values) where T : unmanaged
    {
        // Reinterprets the memory in place, so a struct of three floats yields three numbers. An
        // empty span passes.
        foreach (float number in MemoryMarshal.Cast<T, float>(values))
        {
            if (!float.IsFinite(number)) Fail(owner, what, number);
        }
    }

    void Fail(Component owner, string what, float number) =>
        Assert.Fail($"Frame {world.Time.Frame}, at {world.Display.Size}: {number} in the {what} of {owner}.");
}
