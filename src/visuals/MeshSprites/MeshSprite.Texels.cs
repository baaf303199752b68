/*
 * Turns the texels into a flat mesh around the pivot. The lists are cleared first, so vertex i
 * belongs to texel i and the join methods need only the count. FaceType decides how the vertices
 * become triangles, and the upload comes last. CreateMesh lets this run only with three texels or
 * more.
 */
namespace Kestrune.Visuals;

// Flat meshes, from points measured in the picture.
public partial class MeshSprite
{
    void CreateFromTexels()
    {
        PrepareMeshForCreating();
        AddTexelVertices();
        switch (FaceType)
        {
            case FaceTypes.Convex: JoinAsOutline(Texels.Length); break;
            case FaceTypes.Concave: JoinAsTriples(Texels.Length); break;
            case FaceTypes.Band: JoinAsBand(Texels.Length); break;
        }
        FinishMesh();
    }

    void AddTexelVertices()
    {
        var pictureSize = GetPictureSize();
        var pivot = GetPivotTexel();
        for (int i = 0; i < Texels.Length; i++)
        {
            // With default scales and offsets, a pivot of (100, 100) and a 200 by 200 picture,
            // texel (150, 200) lands at (0.5, -1) and reads (0.75, 0); y is flipped in both.
            var fromPivot = Texels[i] - pivot;
            var position = fromPivot / TexelsPerUnit * VerticesScale;
            var inPicture = (TexelsOffset + pivot + TexelsScale * fromPivot) / pictureSize;
            AddVertex(
                VerticesOffset + new Vector3(position.X, -position.Y, 0),
                i < UVs.Length ? UVs[i] : new(inPicture.X, 1 - inPicture.Y),
                HasColorOnVertices ? Color : null);
        }
    }

    Vector2 GetPictureSize()
    {
        // A renderer that this build has just added gets its material only when the mesh is finished.
        var texture = GetShaderTex(ShaderProps.MainTex).IfAlive() ?? (Material ?? DefaultMaterial)?.MainTexture;
        var size = texture?.Size ?? Vector2.One;
        var given = TextureSizeForTexels;
        return new(given.X > 0 ? given.X : size.X, given.Y > 0 ? given.Y : size.Y);
    }

    Vector2 GetPivotTexel()
    {
        var (min, max) = (Texels[0], Texels[0]);
        foreach (var texel in Texels) (min, max) = (Vector2.Min(min, texel), Vector2.Max(max, texel));
        return min + (max - min) * Pivot;
    }

    /// <summary>A zigzag that works inwards from both ends of the list.</summary>
    void JoinAsOutline(int count)
    {
        // Five points give (0, 1, 4), (1, 3, 4) and (1, 2, 3); the inner check prevents a triangle
        // with a repeated corner.
        for (int i = 1, last = count - 1; i < last; i++, last--)
        {
            AddTriangle(i - 1, i, last);
            if (i < last - 1) AddTriangle(i, last - 1, last);
        }
    }

    void JoinAsTriples(int count)
    {
        for (int i = 0; i + 2 < count; i += 3) AddTriangle(i, i + 1, i + 2);
    }

    void JoinAsBand(int count)
    {
        for (int i = 0; i + 2 < count; i += 2)
        {
            // Four texels give (1, 0, 2) and (1, 2, 3), which wind the same way.
            AddTriangle(i + 1, i, i + 2);
            if (i + 3 < count) AddTriangle(i + 1, i + 2, i + 3);
        }
    }
}
