namespace Kestrune.Common;

/// <summary>A component that answers for the <see cref="PureCameraInteractor"/> on its own object.</summary>
public interface IPureCameraInteractorHolder
{
    /// <summary>Reads the hub's input and says whether it takes this frame's.</summary>
    PureCameraInteractor.ProcessingResult OnInteractorIsProcessing(PureCameraInteractor interactor);

    /// <summary>This frame's input went elsewhere: the holder forgets any press that it was following.</summary>
    void OnInteractorIsSkipping(PureCameraInteractor interactor);
}
