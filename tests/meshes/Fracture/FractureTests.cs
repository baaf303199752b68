/*
 * Tests breaking scene objects into pieces, either by repeated random cuts with DestroyMesh or by
 * one given plane with SliceMesh. Rock builds a source object, the call puts the new pieces into
 * the list of parts, and MeshOf fetches their meshes for measuring. Where the removal of the
 * source matters, the world is stepped before looking. The test runner makes a new instance for
 * each case, so world and parts start fresh.
 */
namespace Kestrune.Meshes.Tests;

public sealed class FractureTests : IDisposable
{
    /// <summary>
    /// The plane lies at x = 0.25, since the distance is added to the dot product with the normal.
    /// It cuts a unit box into volumes of 0.25 and 0.75.
    /// </summary>
    static readonly Plane AcrossX = new(Vector3.UnitX, -0.25f);

    readonly TestWorld world = new();
    readonly List<SceneObject> parts = [];

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("box", 0, 5)]
    [InlineData("box", 1, 4)]
    [InlineData("pebble", 0.7f, 9)]
    [InlineData("sphere", 0.5f, 3)]
    [InlineData("cylinder", 0, 4)]
    [InlineData("cylinder", 0.9f, 6)]
    public void ThePiecesOfAFractureOrASliceAddUpToTheSource(string shape, float halfRatio, int cascades)
    {
        const int Trials = 40;
        var mesh = shape switch
        {
            "box" => Shapes.Box(new(3, 2, 1)),
            "pebble" => Shapes.Box(new(0.2f)),
            "sphere" => Shapes.Sphere(1.5f, 12),
            _ => Shapes.Cylinder(1, 2, 16),
        };
        // The volume is measured on the mesh, because a faceted sphere or cylinder holds less than
        // the ideal one.
        var (volume, pieces) = (new Surface(mesh).Volume, 0);
        for (var trial = 0; trial < Trials; trial++)
        {
            var rock = Rock(mesh);
            (rock.DestroyHalfRatio, rock.DestroyCascades) = (halfRatio, cascades);
            // Both the sum and the count below must cover this trial alone.
            parts.Clear();

            // Planes through the middle meet vertices, and have to be moved.
            if (trial % 2 == 0) rock.DestroyMesh(null, parts);
            else rock.SliceMesh(Plane.Through(Vector3.Zero, new(trial % 3, trial % 5, 1)), null, parts);

            Surface[] surfaces = [.. parts.Select(part => new Surface(MeshOf(part)))];
            // The ratio makes one tolerance fit both the pebble of volume 0.008 and the box of
            // volume 6.
            Assert.Equal(1, surfaces.Sum(surface => surface.Volume) / volume, 1e-5);
            Assert.All(surfaces, surface => Assert.True(surface.Opening < 1e-4 && surface.Volume > 0));
            pieces += parts.Count;
        }

        // The 20 slices give two pieces each, so the fractures must average more than two for the
        // test to pass.
        Assert.True(pieces > 2 * Trials, "Too little was cut to tell.");
    }

    [Fact]
    public void ASliceGivesTwoClosedPiecesInPlaceWithTheirCutFacesInTheInnerMaterial()
    {
        var (rock, holder) = (Rock(), new SceneObject("Holder").Transform);
        // Local X points up in the world, and lengths double, so the cut at x = 0.25 lies at a
        // height of 5 + 2 * 0.25 = 5.5.
        rock.Transform.SetLocalPose(new(0, 5, 0), Quaternion.Euler(0, 0, 90), new(2));
        rock.InnerMaterial = new(Shader.Unlit);
        Material?[] materials = [rock.Object.Get<MeshRenderer>()!.Material, rock.InnerMaterial];

        rock.SliceMesh(AcrossX, holder, parts);
        world.Step();

        Assert.False(rock.IsAlive());
        Assert.Equal(["Rock-1L", "Rock-1R"], holder.Children.ToArray().Select(child => child.Name));
        // Each piece has its origin at its own middle. The first spans 0.25 to 0.5 along X with
        // its middle at 0.375, so the cut is at -0.125 there. The second has its middle at -0.125
        // and the cut at 0.375.
        Near.Equal(new Vector3(0, 5.5f, 0), parts[0].Transform.PointToWorld(new(-0.125f, 0, 0)));
        Near.Equal(new Vector3(0, 5.5f, 0), parts[1].Transform.PointToWorld(new(0.375f, 0, 0)));
        foreach (var (part, volume, facing) in new[] { (parts[0], 0.25, -Vector3.UnitX), (parts[1], 0.75, Vector3.UnitX) })
        {
            var (mesh, collider) = (MeshOf(part), part.Get<MeshCollider>()!);
            // The volume is that of the unscaled mesh, as the scale of 2 stays in the transform.
            Assert.Equal(volume, new Surface(mesh).Volume, 1e-5);
            Assert.Equal(materials, part.Get<MeshRenderer>()!.Materials);
            Assert.Equal((mesh, true, null), (collider.Mesh, collider.IsConvex, part.Get<RigidBody>()));
            // Submesh 1 holds the cut faces and goes with the second material. Each piece's cut
            // faces away from it, towards the other piece.
            Near.Equal(facing, mesh.Normals[mesh.SubMesh(1)[0]]);
        }
    }

    [Fact]
    public void TextureCoordinatesStayWhereTheyWereOnTheSurface()
    {
        var mesh = Shapes.Box(Vector3.One);
        // With the coordinates equal to X and Y, a vertex made by the cut can be checked too: its
        // blended coordinates must match its place. The rock is neither moved nor scaled, so world
        // and source positions are the same.
        mesh.UVs.Set([.. mesh.Vertices.ToArray().Select(vertex => vertex.XY)]);

        Rock(mesh).SliceMesh(Plane.Through(new(0.1f, 0, 0), new(3, 1, 1)), null, parts);

        Assert.All(parts, part => Assert.All(MeshOf(part).Vertices.ToArray().Zip(MeshOf(part).UVs.ToArray()), corner =>
            Near.Equal(part.Transform.PointToWorld(corner.First).XY, corner.Second)));
    }

    [Fact]
    public void APlaneThatMissesLeavesOnePieceWithNothingInTheInnerMaterial()
    {
        var mesh = Shapes.Box(Vector3.One);
        // A mesh without normals and texture coordinates must be accepted as well.
        mesh.Normals.Clear();
        mesh.UVs.Clear();
        var rock = Rock(mesh);
        rock.InnerMaterial = new(Shader.Unlit);

        // The plane is now at x = 2, outside the box, which lies wholly on the R side. The second
        // submesh still exists but is empty.
        rock.SliceMesh(AcrossX with { Distance = -2 }, null, parts);

        Assert.Equal(("Rock-1R", 0), (Assert.Single(parts).Name, MeshOf(parts[0]).SubMesh(1).Count));
    }

    /// <summary>
    /// In a pattern the dot stands for the letter of a side, so "Rock--1.-0." fits "Rock--1L-0R",
    /// cut in cascades -1 and 0. With a size of 5, more than the box's longest side of 4, nothing
    /// is cut although one cascade is asked for.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "Rock")]
    [InlineData(-1, 2, 0, "Rock--1.-0.")]
    [InlineData(7, 1, 1, "Rock-0.-1.-2.-3.-6.")]
    [InlineData(7, 1, 5, "Rock")]
    public void PiecesAreNamedForTheCascadesThatCutThem(int offset, int cascades, float size, string pattern)
    {
        var rock = Rock(Shapes.Box(new(4, 1, 1)));
        (rock.DestroyCascadeOffset, rock.DestroyCascades, rock.DestroyCascadesBySize) = (offset, cascades, size);

        rock.DestroyMesh(null, parts);
        world.Step();

        Assert.NotEmpty(parts);
        Assert.All(parts, part => Assert.Matches($"^{pattern}$", part.Name));
        // Unless IsDestroySource is set, DestroyMesh only switches the source off.
        Assert.Equal((true, false), (rock.IsAlive(), rock.Object.IsActive));
    }

    [Fact]
    public void AFullHalfRatioHalvesEachAxisInTurn()
    {
        var rock = Rock(Shapes.Box(new(4, 2, 1)));
        (rock.DestroyHalfRatio, rock.DestroyCascadeOffset, rock.IsDestroySource) = (3, 4, true);

        rock.DestroyMesh(null, parts);
        world.Step();

        Assert.False(rock.IsAlive());
        Assert.Equal(2, parts.Count);
        Assert.All(parts, part => Near.Equal(new Vector3(4, 1, 1), MeshOf(part).Bounds.Size));
    }

    [Fact]
    public void PiecesFlyApartAndMayBreakAgain()
    {
        var rock = Rock(Shapes.Box(new(2, 1, 1)));
        rock.Transform.SetLocalPose(default, Quaternion.Euler(0, 0, 90), new(0.5f));
        (rock.IsPartGettingRigidbody, rock.IsPartGettingMeshDestroyer, rock.chanceToPartGettingCollider) = (true, true, 0);
        (rock.DestroyExplodingForce, rock.DestroyForceOffset, rock.DestroyForceScale) = (4, Vector3.UnitX, new(1, 2, 1));
        (rock.DestroyCascades, rock.DestroyForceRandomOffset) = (3, new(0, 0, 0.1f));

        rock.SliceMesh(AcrossX with { Distance = -0.5f }, null, parts);

        var (velocity, again) = (parts[0].Get<RigidBody>()!.Velocity, parts[0].Get<MeshDestroyer>()!);
        Near.Equal(new Vector2(4, -6), velocity.XY);
        Assert.InRange(MathF.Abs(velocity.Z), 0.001f, 0.8f);
        Assert.Null(parts[0].Get<Collider>());
        // The piece inherits the cascades and the force, but not the wish to give its own pieces a
        // rigid body.
        Assert.Equal((3, 4, false), (again.DestroyCascades, again.DestroyExplodingForce, again.IsPartGettingRigidbody));
    }

    [Fact]
    public void ARightClickWithoutAStrokeIsLoggedAndCutsNothing()
    {
        world.AddMainCamera();
        var (rock, deaf) = (Rock(), Rock());
        deaf.xAutoDestroyingAndSlicing = false;

        world.Click(new(30, 40), MouseButton.Right);
        Assert.True(rock.IsAlive());
        // Twelve characters cover the letter, the position and the brackets, and the rest of each
        // line is ignored.
        Assert.Equal(["P:<30, 40>><", "R:<30, 40>><"], world.LogLines.TakeLast(2).Select(line => line[..12]));

        world.Click(Vector2.Zero);
        Assert.Equal((false, true), (rock.Object.IsActive, deaf.Object.IsActive));
    }

    [Fact]
    public void ASourceWithoutARendererIsLeftAloneAndLendsNoMaterials()
    {
        var (bare, part) = (new SceneObject().Add<MeshDestroyer>(), new PartMesh("Part", Shapes.Box(Vector3.One)));

        bare.DestroyMesh(null, parts);
        bare.SliceMesh(AcrossX, null, parts);
        // The part is built directly, because the calls above return without making one. Its
        // renderer must then have an empty list of materials.
        part.MakeSceneObject(bare, null);
        world.Step();

        Assert.True(bare.IsRunning && parts.Count == 0);
        Assert.Empty(part.SceneObject!.Get<MeshRenderer>()!.Materials);
    }

    /// <summary>
    /// The name matters, since the names of the pieces are built from it.
    /// </summary>
    static MeshDestroyer Rock(Mesh? mesh = null) => new SceneObject("Rock")
        .Add(new MeshRenderer { Mesh = mesh ?? Shapes.Box(Vector3.One), Material = new(Shader.Lit) }).Object.Add<MeshDestroyer>();

    static Mesh MeshOf(SceneObject part) => part.Get<MeshRenderer>()!.Mesh!;
}
