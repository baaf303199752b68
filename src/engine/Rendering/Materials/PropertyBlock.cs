namespace Kestrune.Engine;

/// <summary>Values for a shader, by name. A name that the shader does not know is harmless.</summary>
public sealed class PropertyBlock
{
    // Floats and colours are vectors too: the shader takes as many components as it needs.
    readonly Dictionary<string, Vector4> vectors = [];
    readonly Dictionary<string, Texture?> textures = [];
    readonly Dictionary<string, Rect> tilings = [];

    public bool IsEmpty => vectors.Count + textures.Count + tilings.Count == 0;

    public void Set(string name, float value) => vectors[name] = new(value, 0, 0, 0);

    public void Set(string name, Vector4 value) => vectors[name] = value;

    public void Set(string name, Color value) => vectors[name] = (Vector4)value;

    public void Set(string name, Texture? value) => textures[name] = value;

    public void SetTextureOffset(string name, Vector2 offset) => tilings[name] = new(offset, GetTiling(name).Size);

    public void SetTextureScale(string name, Vector2 scale) => tilings[name] = new(GetTiling(name).Min, scale);

    /// <summary>0 when unset, as are vectors and colours.</summary>
    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public Color GetColor(string name) => (Color)GetVector(name);

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name).IfAlive();

    /// <summary>The part of a texture that the coordinates 0..1 cover: its offset and its scale.</summary>
    public Rect GetTiling(string name) => TryGetTiling(name, out var tiling) ? tiling : Rect.Unit;

    public bool TryGetVector(string name, out Vector4 value) => vectors.TryGetValue(name, out value);

    public bool TryGetTiling(string name, out Rect value) => tilings.TryGetValue(name, out value);

    public void RemoveTexture(string name) => textures.Remove(name);

    /// <summary>Replaces every value with those of the source; with none, for null.</summary>
    public void CopyFrom(PropertyBlock? source)
    {
        if (source == this) return;
        Copy(source?.vectors, vectors);
        Copy(source?.textures, textures);
        Copy(source?.tilings, tilings);
    }

    static void Copy<T>(Dictionary<string, T>? from, Dictionary<string, T> to)
    {
        to.Clear();
        if (from is null) return;
        foreach (var (name, value) in from) to.Add(name, value);
    }
}
