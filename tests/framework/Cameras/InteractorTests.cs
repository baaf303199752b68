using Kestrune.Common;
using static Kestrune.Common.PureCameraInteractor;

namespace Kestrune.Framework.Tests;

public sealed class InteractorTests : WorldTests
{
    readonly PureCamera hub;

    public InteractorTests() => hub = Test.AddMainCamera();

    string Chain
    {
        get
        {
            string names = "";
            for (var link = hub.FirstInteractor; link is not null; link = link.Next) names += link.Name;
            return names;
        }
    }

    [Theory]
    [InlineData(5, "acbd")]
    [InlineData(0, "acbd")]
    [InlineData(-1, "cabd")]
    [InlineData(9, "abcd")]
    [InlineData(10, "abdc")]
    public void ANewcomerGoesBeforeItsEqualsAndAnAdjustedOneMovesNoFurtherThanItMust(int newOrder, string expected)
    {
        Add("d", 9);
        Add("a", 0);
        Add("b", 5);
        var last = Add("c", 5).Interactor;

        last.Order = newOrder;
        hub.AdjustInteractor(last);

        Assert.Equal(expected, Chain);
    }

    [Fact]
    public void TheWinnerMakesThoseAfterItSkipAndThenThoseBefore()
    {
        Add("a", 1);
        Add("b", 2).Answer = ProcessingResult.Touched;
        Add("c", 3);

        Assert.Equal(["a? b? c- a-", "a? b? c- a-"], [Frame(), Frame()]);
    }

    [Theory]
    [InlineData(ProcessingResult.TouchedExclusive)]
    [InlineData(ProcessingResult.KeyExclusive)]
    public void AnExclusiveAnswerIsAskedFirstUntilItLetsGo(ProcessingResult exclusive)
    {
        Add("a", 1);
        var second = Add("b", 2);

        second.Answer = exclusive;
        Assert.Equal(["a? b? a-", "b? a-"], [Frame(), Frame()]);

        second.Answer = ProcessingResult.Untouched;
        Assert.Equal(["b? a?", "a? b?"], [Frame(), Frame()]);
    }

    [Fact]
    public void AnUpOverTheUiMakesAllSkipAndEndsExclusiveness()
    {
        CoverLeftHalfWithUi();
        Add("a", 1);
        Add("b", 2).Answer = ProcessingResult.TouchedExclusive;
        Test.Input.MovePointer(new(500, 10));
        Test.Input.Press(MouseButton.Right);
        Frame();
        Test.Input.MovePointer(new(10, 10));
        Test.Input.Press(MouseButton.Left);
        Frame();

        // The left button's release ends a gesture while the right one's is still running.
        Test.Input.Release(MouseButton.Left);
        Assert.Equal(["b- a-", "a? b? a-"], [Frame(), Frame()]);
    }

    [Fact]
    public void AnInteractorThatIsDestroyedLeavesAtOnceAndCanBeTakenOutAgain()
    {
        var first = Add("a", 1);
        var second = Add("b", 2).Interactor;
        first.WhenAsked = () => Toolkit.Destroy(second);

        Assert.Equal("a?", Frame());
        hub.TakeOutInteractor(second);

        Assert.Equal("a", Chain);
        Assert.Equal("Wrong parameters!", Assert.Throws<ConfigurationException>(() => hub.TakeOutInteractor(null)).Message);
    }

    string Frame() => string.Join(' ', LinesOf(() => Test.Step()));

    static Holder Add(string name, int order)
    {
        var holder = new SceneObject(name).Add<Holder>();
        holder.Object.Add(new PureCameraInteractor { Order = order }).LoadComponent();
        return holder;
    }

    /// <summary>Logs "name?" when it is asked and "name-" when it is told to skip.</summary>
    sealed class Holder : Component, IPureCameraInteractorHolder
    {
        public ProcessingResult Answer = ProcessingResult.Untouched;
        public Action? WhenAsked;

        public PureCameraInteractor Interactor => Object.Get<PureCameraInteractor>()!;

        public ProcessingResult OnInteractorIsProcessing(PureCameraInteractor interactor)
        {
            Log.Info($"{Name}?");
            WhenAsked?.Invoke();
            return Answer;
        }

        public void OnInteractorIsSkipping(PureCameraInteractor interactor) => Log.Info($"{Name}-");
    }
}
