/*
 * Times one step of dragging a blob over a grid map, with and without automatic normals. The setup
 * makes the map and its blob and then loads the map. Each run moves the blob, places it and
 * updates the map in that order, going on from where the last run left it.
 */
using Kestrune.Common;
using Kestrune.Grid.Tests;

namespace Kestrune.Benchmarks;

/// <summary>One frame of dragging a blob over a map of 64 by 64 units: placing it, stamping it and rewriting the mesh.</summary>
public class BlobBenchmarks
{
    TestWorld test = null!;
    GridMap map = null!;
    GridBlob blob = null!;

    [Params(false, true)]
    public bool HasAutoNormals { get; set; }

    [GlobalSetup]
    public void Build()
    {
        test = new();
        map = new SceneObject().Add(new GridMap
        {
            UnitSize = new(64, 64),
            XRange = new(0, 1),
            YRange = new(0, 1),
            MeshHasAutoNormal = HasAutoNormals,
            DefaultMaterial = new(GridShaders.Map),
        });
        blob = Props.Blob(map.Transform, new(0.4f, 0.4f, 0.2f), Curve.Eased((0, 0), (0.5f, 1), (1, 0)));
        map.LoadComponent();
    }

    [GlobalCleanup]
    public void TearDown() => test.Dispose();

    [Benchmark]
    public Bounds Drag()
    {
        // Wraps within the map's X range of 0 to 1, so 0.995 goes to 0.005 and the blob moves in
        // each run.
        blob.Transform.Position = new((blob.Transform.Position.X + 0.01f) % 1, 0.5f, 0);
        map.PlaceBlobOnMap(blob);
        map.UpdateMapByBlobs(isForced: false);
        return map.Mesh!.Bounds;
    }
}
