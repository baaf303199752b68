namespace Kestrune.Varnicle;

/// <summary>The table that the dabs lie on. It tilts with the stick.</summary>
public class DabroTable : LoadableComponent
{
    public MeshRenderer? CubeMesh, SurfaceMesh;

    /// <summary>The height of the dabs in their container.</summary>
    public float DabroYBottomOffset;

    /// <summary>The container of the dabs.</summary>
    public Transform? DabroT;

    /// <summary>The control dab stays inside this, in the container's x and z.</summary>
    public Rect DabroArea;

    /// <summary>The tilt about z, in degrees, with the stick's x at -1 and at 1.</summary>
    public Vector2 AngleXRangeByControlMove;

    /// <summary>The tilt about x, in degrees, with the stick's y at -1 and at 1.</summary>
    public Vector2 AngleYRangeByControlMove;

    internal void TiltBy(Vector2 stick)
    {
        var ratio = (stick + Vector2.One) / 2;
        Transform.LocalEulerAngles =
            new(DabroGame.Lerp(AngleYRangeByControlMove, ratio.Y), 0, DabroGame.Lerp(AngleXRangeByControlMove, ratio.X));
    }
}
