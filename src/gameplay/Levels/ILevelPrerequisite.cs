namespace Kestrune.Varnicle;

/// <summary>
/// A part of a level's definition that is made elsewhere, in its own time, such as a picture drawn on another thread. The
/// flow does not load the level until every such part is ready, and the frames go on meanwhile.
/// </summary>
public interface ILevelPrerequisite
{
    /// <summary>Asked each frame while the flow waits. A part that will never be made is ready, and fails at load.</summary>
    bool IsReady { get; }
}
