namespace Kestrune.Engine;

/// <summary>Marks a texture as no part of the game's content, so that memory statistics leave it out.</summary>
public enum Hiding
{
    None = 0,

    /// <summary>Internal, but loaded from data that ships with the program.</summary>
    InternalShipped = 45,

    /// <summary>Made by the engine for its own use.</summary>
    Internal = 61,

    /// <summary>Internal, and not meant to be looked into by tools either.</summary>
    InternalOpaque = 63,
}
