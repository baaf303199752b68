namespace Varnicle;

/// <summary>Rings when the easel's price tag appears, which it does when the picture is finished.</summary>
public sealed class FinishChime : Component
{
    public DabroBoard? Board;
    public AudioSource? Sound;

    /// <summary>True to begin with: the tag has to be seen hidden before it can appear.</summary>
    bool wasTagShown = true;

    protected override void OnLateFrame()
    {
        bool isTagShown = Board!.PriceTagT!.Object.IsActive;
        if (isTagShown && !wasTagShown) Sound!.Play();
        wasTagShown = isTagShown;
    }
}
