namespace Kestrune.Engine;

/// <summary>The contents of a file that ships with the program, text or binary, left for its user to decode.</summary>
public sealed class DataAsset(byte[] bytes) : Asset
{
    public byte[] Bytes => bytes;
}
