using ProcessingResult = Kestrune.Common.PureCameraInteractor.ProcessingResult;

namespace Kestrune.Common;

public partial class PureCamera
{
    readonly LinkedList<PureCameraInteractor> interactorsInOrder = [];

    /// <summary>The order in which this frame's input is offered.</summary>
    readonly List<PureCameraInteractor> interactorsOrder = [];

    public PureCameraInteractor? FirstInteractor => interactorsInOrder.First?.Value;

    public PureCameraInteractor? LastInteractor => interactorsInOrder.Last?.Value;

    /// <summary>Answers an interactor on the camera's own object.</summary>
    public virtual ProcessingResult OnInteractorIsProcessing(PureCameraInteractor interactor) => ProcessingResult.NotHandled;

    public virtual void OnInteractorIsSkipping(PureCameraInteractor interactor) { }

    /// <summary>
    /// Moves an interactor no further than its order demands. A newcomer sets out from the front, so it lands before those of
    /// equal order.
    /// </summary>
    public void AdjustInteractor(PureCameraInteractor? current)
    {
        var node = NodeOf(current);
        var before = node.List == interactorsInOrder ? node.Previous : null;
        node.List?.Remove(node);

        int order = node.Value.Order;
        while (before?.Value.Order > order) before = before.Previous;
        while ((before is null ? interactorsInOrder.First : before.Next) is { } next && next.Value.Order < order) before = next;

        if (before is null) interactorsInOrder.AddFirst(node);
        else interactorsInOrder.AddAfter(before, node);
    }

    public void TakeOutInteractor(PureCameraInteractor? interactor)
    {
        var node = NodeOf(interactor);
        if (node.List == interactorsInOrder) interactorsInOrder.Remove(node);
    }

    static LinkedListNode<PureCameraInteractor> NodeOf(PureCameraInteractor? interactor) =>
        interactor?.Node ?? throw new ConfigurationException("Wrong parameters!");

    /// <summary>Asks the interactors until one takes the input. Those after it skip, and then those before it.</summary>
    void OfferInputToInteractors(bool skipAll)
    {
        ListInteractorsExclusiveFirst();

        int winner = -1;
        for (int i = 0; i < interactorsOrder.Count; i++)
        {
            if (skipAll || winner >= 0) StillLinked(i)?.SkipInteraction();
            else if (StillLinked(i)?.ProcessInteraction() >= ProcessingResult.Touched) winner = i;
        }
        for (int i = 0; i < winner; i++) StillLinked(i)?.SkipInteraction();
    }

    // An answer may destroy another interactor.
    PureCameraInteractor? StillLinked(int index) => interactorsOrder[index] is { IsLinked: true } interactor ? interactor : null;

    void ListInteractorsExclusiveFirst()
    {
        interactorsOrder.Clear();
        bool isExclusiveFound = false;
        foreach (var interactor in interactorsInOrder)
        {
            bool goesFirst = interactor.IsExclusive && !isExclusiveFound;
            interactorsOrder.Insert(goesFirst ? 0 : interactorsOrder.Count, interactor);
            isExclusiveFound |= goesFirst;
        }
    }
}
