/*
 * Times a step of a test world with a main camera, 20 interactors and 10 or 1,000 camera
 * components. Build leaves the left button pressed and takes one step before anything is measured.
 * MovingCamera moves the camera and then runs StillCamera, so the difference between the two is
 * the cost of the move.
 */
using Kestrune.Common;
using static Kestrune.Common.PureCameraInteractor;

namespace Kestrune.Benchmarks;

/// <summary>A headless frame in which the mouse drags past a chain of interactors, and components follow the camera.</summary>
public class CameraHubBenchmarks
{
    const int Interactors = 20;

    TestWorld test = null!;
    PureCamera hub = null!;

    [Params(10, 1_000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Build()
    {
        test = new();
        hub = test.AddMainCamera();
        hub.SetMoveForKey(Key.W, Vector2.UnitY);
        for (int i = 0; i < Components; i++) new SceneObject().Add<PureCameraComponent>();
        for (int i = 0; i < Interactors; i++) new SceneObject().Add<Holder>().Object.Add(new PureCameraInteractor { Order = i });
        test.Input.Press(MouseButton.Left);
        test.Step();
    }

    [GlobalCleanup]
    public void TearDown() => test.Dispose();

    [Benchmark]
    public void StillCamera()
    {
        test.Input.MovePointer(new Vector2(100) - test.Input.PointerPosition);
        test.Step();
    }

    [Benchmark]
    public void MovingCamera()
    {
        // Negating the position sends the camera to the far side of the origin and back again, so
        // it never drifts away however many calls are made.
        hub.Transform.Position = -hub.Transform.Position;
        StillCamera();
    }

    sealed class Holder : Component, IPureCameraInteractorHolder
    {
        /// <summary>
        /// Answers Touched only for the interactor at the end of the chain, the one with no Next.
        /// </summary>
        public ProcessingResult OnInteractorIsProcessing(PureCameraInteractor interactor) =>
            interactor.Next is null ? ProcessingResult.Touched : ProcessingResult.Untouched;

        public void OnInteractorIsSkipping(PureCameraInteractor interactor) { }
    }
}
