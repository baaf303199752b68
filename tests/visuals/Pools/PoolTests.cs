/*
 * Checks the lending rules of the audio, particle and sprite pools: what loading makes, in which
 * order entries go out, and when a returned one is free again. A test gives the pool its sources
 * and size first and then passes it to Loaded, since loading is what fills it. Entries go out to
 * the user transform, which xUnit builds anew for each test case. Sounds and particles finish over
 * simulated frames, so the tests call Step or StepUntil before they look at what has come back.
 */
namespace Kestrune.Visuals.Tests;

public sealed class PoolTests : SpriteFixture
{
    readonly Transform user;

    public PoolTests() => user = new SceneObject("User").Transform;

    /// <summary>
    /// The rows fit (asked / 3 + 1) * 3 in whole-number division: 4 gives 2 cycles and 6 entries,
    /// while 9 gives 4 cycles and 12, so an exact multiple still gets one more cycle.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(4, 6)]
    [InlineData(9, 12)]
    public void AnAudioPoolMakesWholeCyclesOfItsSourcesAndHandsOutTheLastFirst(int asked, int made)
    {
        AudioSource[] sources = [NewSound(), NewSound(), NewSound()];
        var pool = Loaded(new AudioPool { SourceAx = sources[0], MoreSourceAxs = sources[1..], Number = asked });
        Assert.All(pool.Transform.Children.ToArray(), child => Assert.False(child.Object.IsActive));

        // The last slot goes out first, so reversing the order of handing out restores slot order:
        // the sources in slots 0 to 2, then the clones.
        var bySlot = Enumerable.Range(0, made).Select(_ => pool.NewAx(user)!).Reverse().ToArray();

        // Loading replaces the number asked for with the number made.
        Assert.Equal(made, pool.Number);
        Assert.Equal(sources, bySlot[..3]);
        Assert.All(bySlot, (ax, slot) => Assert.Equal((sources[slot % 3].Clip, user), (ax.Clip, ax.Transform.Parent)));
        Assert.Null(pool.NewAx(user));
    }

    [Fact]
    public void ASoundIsFreeAgainInTheFrameAfterItEnds()
    {
        var source = NewSound();
        var pool = Loaded(new AudioPool { SourceAx = source });

        pool.PlayAx(user);
        // Three frames are far shorter than the quarter second of samples in NewSound, so the
        // single entry is still busy at the second call.
        Step(3);
        pool.PlayAx(user);
        // An entry started by PlayAx is counted as reused even while it plays, whereas entries
        // taken with NewPx are counted as used.
        Assert.Equal($"There is no free audio:{pool}, reused:1, used:0", LogLines.Last());
        Assert.True(source.IsPlaying);

        StepUntil("the sound ends", () => !source.IsPlaying);
        Assert.False(source.Object.IsActive);
        Assert.Same(source, pool.NewAx(null));
    }

    [Fact]
    public void AnEntryCanStayWithItsUserUntilItIsFreeAndCannotBeGivenBackTwice()
    {
        var pool = Loaded(new AudioPool { SourceAx = NewSound() });
        var ax = pool.NewAx(user)!;
        ax.Play();

        // Stopping silences the sound at once, but the entry keeps its parent until the next step
        // moves it back under the pool.
        pool.DeleteAx(ax, isStopping: true, isKeepingInParentTillPlaying: true);
        Assert.Equal((false, user), (ax.IsPlaying, ax.Transform.Parent));
        Assert.Equal(
            "This audio is not allocated here!",
            Assert.Throws<ConfigurationException>(() => pool.DeleteAx(ax, false, false)).Message);

        // Had the refusal put the entry back once more, it would now be handed out twice.
        Step();
        Assert.Same(pool.Transform, ax.Transform.Parent);
        Assert.Equal([ax, null], [pool.NewAx(user), pool.NewAx(user)]);
    }

    [Fact]
    public void DestroyedPoolsTakeTheirClonesAlongAndLeaveTheirSources()
    {
        // One source with Number = 1 makes two entries, and the last goes out first, so NewAx
        // below returns the clone and not the source.
        var sounds = Loaded(new AudioPool { SourceAx = NewSound(), Number = 1 });
        var sparks = Loaded(new ParticlePool { SourcePx = NewSparks(), Number = 2 });
        // A particle pool starts with its source, so this flash occupies it and the NewPx below
        // has to return the clone.
        sparks.FlashPx(user, default, 1, Quaternion.Identity);
        Component[] clones = [sounds.NewAx(user)!, sparks.NewPx(user, default, 1, Quaternion.Identity)!];

        // The two pools without a source are here because destroying them must not throw either.
        foreach (var pool in (Component[])[sounds, sparks, Loaded(new AudioPool()), Loaded(new ParticlePool())]) pool.Destroy();
        Step();

        Assert.DoesNotContain(clones, clone => clone.IsAlive());
        Assert.True(sounds.SourceAx.IsAlive() && sparks.SourcePx.IsAlive());
    }

    [Fact]
    public void AParticlePoolPlacesItsSourceFirstAndThenRunsOut()
    {
        var pool = Loaded(new ParticlePool { SourcePx = NewSparks(), Number = 2, Offset = Vector3.UnitZ });
        (pool.Transform.Position, user.Position) = (new(5, 0, 0), new(0, 7, 0));
        var turn = Quaternion.Euler(new(0, 0, 90));

        // The user's (0, 7, 0), the offset (1, 0, 0) and the pool's Offset (0, 0, 1) add up to (1,
        // 7, 1); the pool's own position plays no part.
        var first = pool.NewPx(user, offset: Vector3.UnitX, zoom: 2, turn)!;
        // A scale of zero is taken as one, so an omitted scale does not make the particles vanish.
        var second = pool.NewPx(position: Vector3.UnitX, scale: Vector3.Zero, turn)!;

        Assert.Same(pool.SourcePx, first);
        Assert.Equal((new(1, 7, 1), new(2)), (first.Transform.Position, first.Transform.LocalScale));
        Assert.Equal((new(1, 0, 1), Vector3.One), (second.Transform.Position, second.Transform.LocalScale));
        Near.Equal(turn, second.Transform.Rotation);
        Assert.Null(pool.NewPx(default, default, turn));
        Assert.Equal($"There is no free particle:{pool}, reused:0, used:2", LogLines.Last());

        var stranger = NewSparks();
        Assert.Equal(
            "This particle is not allocated here!",
            Assert.Throws<ConfigurationException>(() => pool.DeletePx(stranger, false, false)).Message);
        Assert.Equal($"There is no free particle:{pool}, reused:0, used:2", LogLines.Last());
    }

    [Fact]
    public void AFlashIsParkedAndFreeOnceItsLastParticleHasGone()
    {
        var source = NewSparks();
        var pool = Loaded(new ParticlePool { SourcePx = source, Number = 1 });

        pool.FlashPx(user, Vector3.UnitX, 1, Quaternion.Identity);
        StepUntil("emission ends", () => !source.IsEmitting);
        Step();
        // Emission lasts 0.1 s but a particle lives 0.4 s, so the only entry is still taken here
        // although nothing new is emitted.
        Assert.Null(pool.NewPx(default, default, Quaternion.Identity));

        StepUntil("the particles are gone", () => !source.IsInProgress);
        Step();
        // A free particle entry stays active and is moved to this far position, unlike an audio
        // entry, which is deactivated.
        Assert.Equal((new(-1000, -1000, 1000), true), (source.Transform.Position, source.Object.IsActive));
        Assert.Same(source, pool.NewPx(default, default, Quaternion.Identity));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFinishedSystemDestroysItsObjectOnRequest(bool isAutoDestroying)
    {
        var sparks = NewSparks();
        sparks.Object.Add(new ParticleSystemAutoDestroy { IsAutoDestroying = isAutoDestroying });
        sparks.Play();
        // After 15 frames the particles are still alive; the 45 further ones outlast the 0.1 s of
        // emission and the 0.4 s of lifetime together.
        Step(15);
        Assert.True(sparks.IsAlive());

        Step(45);
        Assert.Equal(!isAutoDestroying, sparks.IsAlive());
    }

    /// <summary>
    /// The template sits at local x = 3. A reset drops that, so the copy lands on the user at (0,
    /// 7, 0); without it the copy shows at (3, 7, 0).
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void AStockHandsOutItsOldestCopyAndGrowsWhenEmpty(bool isReseting, float x)
    {
        var template = NewSprite();
        (template.Transform.LocalPosition, user.Position) = (new(3, 0, 0), new(0, 7, 0));
        var stock = Loaded(new SpriteStock { StockSource = template, InitialStockCount = 2, IsResetingTransform = isReseting });
        Assert.Equal(
            ("stock", 2, false), (stock.StockContainer!.Name, stock.StockContainer.Children.Length, template.Object.IsActive));

        var first = stock.PopStock(user)!;
        Assert.Equal((new(x, 7, 0), true), (first.Transform.Position, first.Object.IsActiveInHierarchy));
        Assert.Equal(LoadableComponent.LoadingStates.Ready, first.LoadingState);

        stock.PushStock(first);
        Assert.False(first.Object.IsActive);
        // The stock now holds the second copy and behind it the one just pushed, so that one comes
        // out at index 1; the third call finds nothing left and makes a new copy.
        AnySprite?[] popped = [stock.PopStock(user), stock.PopStock(user), stock.PopStock(user)];
        Assert.Same(first, popped[1]);
        Assert.Equal(3, user.Children.Length);

        stock.PushStock(first);
        // Flushing destroys what lies in stock, here the pushed copy, and leaves the two that are
        // still with the user.
        stock.FlushStock();
        Step();
        Assert.Equal([true, false, true], popped.Select(sprite => sprite.IsAlive()));
        Assert.Null(Loaded(new SpriteStock()).PopStock(user));
    }

    /// <summary>
    /// Settings must be complete before this call, because loading builds the entries from them.
    /// </summary>
    static T Loaded<T>(T pool) where T : LoadableComponent => new SceneObject("Pool").Add(pool).LoadIt<T>();

    static AudioSource NewSound() =>
        new SceneObject("Sound").Add(new AudioSource { Clip = new(new float[AudioMixer.SampleRate / 4]) });

    static ParticleSystem NewSparks() =>
        new SceneObject("Sparks")
            .Add(new ParticleSystem { IsLooping = false, Duration = 0.1f, Lifetime = 0.4f, Bursts = [new(5)] });
}
