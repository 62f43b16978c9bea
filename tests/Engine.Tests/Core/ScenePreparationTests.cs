/*
 * Checks that a scene can be built ahead in steps, asleep, while the current scene runs on, and
 * then be swapped in by a load. The constructor registers and loads a small loading scene whose
 * "bar" records callbacks; the tests register the game scene as an iterator, prepare it and step
 * the host. How many steps fit in a frame depends on the runtime's slice in milliseconds, which
 * most tests set to zero or infinity so that timing plays no part. The shared journal shows what
 * woke and when, and Made lists which pieces exist.
 */
using System.Collections;
using Hushfall.Engine;

namespace Hushfall.Engine.Tests.Core;

public class ScenePreparationTests : IDisposable
{
    private const int Loading = 0, Game = 1, Other = 2;

    private readonly HeadlessHost host = new();
    private readonly List<string> journal = new();
    private readonly SceneLoader scenes;

    public ScenePreparationTests()
    {
        scenes = host.Runtime.Scenes;
        scenes.Register(Loading, "loading", () => Recorder.On(new GameObject("bar"), "bar", journal));
        scenes.Register(Other, "other", () => Recorder.On(new GameObject("elsewhere"), "elsewhere", journal));
        scenes.LoadNow(Loading);
        host.Step();
        // Drops the loading scene's own waking, so the tests start from an empty journal with that
        // scene already running.
        journal.Clear();
    }

    public void Dispose() => host.Dispose();

    // Three pieces, a step each; the middle one has a child.
    private IEnumerable ThreeSteps(Task? before = null)
    {
        // An iterator's body runs only as it is advanced, so each piece is made when the runtime
        // asks for the next step and not when the scene is prepared.
        Recorder.On(new GameObject("one"), "one", journal);
        yield return null;
        // Yielding a task, unlike yielding null, makes a preparation wait for it, so the later
        // pieces stay unbuilt.
        if (before != null) yield return before;
        var two = new GameObject("two");
        Recorder.On(two, "two", journal);
        var child = new GameObject("two child");
        child.transform.SetParent(two.transform, false);
        Recorder.On(child, "two child", journal);
        yield return null;
        Recorder.On(new GameObject("three"), "three", journal);
    }

    private static readonly string[] Pieces = ["one", "two", "two child", "three"];

    // The pieces that exist, in the order they were made.
    private string[] Made => host.Runtime.RootObjects
        .SelectMany(r => r.transform.Children.Select(c => c.gameObject).Prepend(r))
        .Where(g => !g.IsDestroyed && Pieces.Contains(g.name)).Select(g => g.name).ToArray();

    /// <summary>
    /// Looks among root objects only, so it finds "one", "two" and "three" but not the child, and
    /// throws if the piece has not been made.
    /// </summary>
    private GameObject Piece(string name) => host.Runtime.RootObjects.First(r => r.name == name);

    [Fact]
    public void APreparedSceneIsBuiltAStepAFrameAsleepAndWakesInBuildOrderOnlyWhenItLoads()
    {
        host.Runtime.prepareSliceMilliseconds = 0f; // one step a frame
        scenes.RegisterInSteps(Game, "game", () => ThreeSteps());
        SceneManager.PrepareScene(Game);
        // Fetched now, because the test needs the reference to see the object destroyed once the
        // scene is replaced.
        var bar = GameObject.Find("bar")!;

        var madeByFrame = new List<string[]>();
        for (int i = 0; i < 4; i++)
        {
            host.Step();
            madeByFrame.Add(Made);
        }

        // The third step makes "three" and runs off the end of the iterator, so the fourth frame
        // adds nothing.
        Assert.Equal([["one"], ["one", "two", "two child"], ["one", "two", "two child", "three"], ["one", "two", "two child", "three"]], madeByFrame);
        // Nothing of it has woken, and the loading scene runs on.
        Assert.All(journal, j => Assert.StartsWith("bar:", j));
        Assert.Contains("bar:Update", journal);
        Assert.All(host.Runtime.RootObjects.Where(r => r != bar), r => Assert.False(r.activeInHierarchy));

        journal.Clear();
        SceneManager.LoadScene(Game);
        host.Step();

        Assert.True(bar.IsDestroyed);
        Assert.Equal(Game, SceneManager.activeSceneIndex);
        // The load waits for the end of the frame: the old scene gets its last Update and
        // LateUpdate and is torn down, and only then do the prepared pieces wake, in build order.
        // Their Start follows in the next frame.
        Assert.Equal(["bar:Update", "bar:LateUpdate", "bar:OnDisable", "bar:OnDestroy",
            "one:Awake", "one:OnEnable", "two:Awake", "two:OnEnable", "two child:Awake", "two child:OnEnable", "three:Awake", "three:OnEnable"],
            journal.Where(j => !j.EndsWith("FixedUpdate")));
        journal.Clear();
        host.Step();
        Assert.Equal(["one:Start", "two:Start", "two child:Start", "three:Start"], journal.Where(j => j.EndsWith(":Start")));
    }

    [Fact]
    public void APreparedSceneIsAnnouncedOnceItsLastStepHasRunWithAllItMadeAsleep()
    {
        host.Runtime.prepareSliceMilliseconds = 0f;
        var announced = new List<(int Frame, string[] Made)>();
        int frame = 0;
        // An object that is active gets " awake" added to its name, so the later comparison with
        // the plain names also proves that all of them were asleep.
        host.Runtime.BuiltAhead += made => announced.Add((frame, [.. made.Select(g => g.activeInHierarchy ? g.name + " awake" : g.name)]));
        scenes.RegisterInSteps(Game, "game", () => ThreeSteps());
        scenes.Prepare(Game);

        for (frame = 1; frame <= 5; frame++) host.Step();
        // Loading afterwards gives a second announcement the chance to appear, which the single
        // entry below rules out.
        scenes.Load(Game);
        host.Step();

        var (at, all) = Assert.Single(announced);
        // Frame 3 is the one in which the last step runs, so the announcement does not wait for
        // another frame.
        Assert.Equal(3, at);
        Assert.Equal(Pieces, all);
    }

    [Fact]
    public void WhatElseIsMadeWhileASceneIsPreparedWakesAtOnce()
    {
        host.Runtime.prepareSliceMilliseconds = 0f;
        scenes.RegisterInSteps(Game, "game", () => ThreeSteps());
        scenes.Prepare(Game);
        host.Step();

        // Made between two preparation steps. Only what the steps themselves create is held
        // asleep, so this object wakes and starts as usual.
        Recorder.On(new GameObject("meanwhile"), "meanwhile", journal);
        host.Step();

        // The suffix "Update" also drops LateUpdate and FixedUpdate, leaving just the waking
        // callbacks.
        Assert.Equal(["meanwhile:Awake", "meanwhile:OnEnable", "meanwhile:Start"], journal.Where(j => j.StartsWith("meanwhile:") && !j.EndsWith("Update")));
        Assert.DoesNotContain(journal, j => j.StartsWith("one:"));
    }

    [Fact]
    public void ALoadBeforeThePreparationEndsFinishesItAtOnceAndATaskHoldsOnlyThePreparation()
    {
        // An endless slice lets the remaining steps run in one frame, so the unfinished task is
        // the only thing that can hold the build at its first piece.
        host.Runtime.prepareSliceMilliseconds = float.PositiveInfinity;
        var pictures = new TaskCompletionSource();
        scenes.RegisterInSteps(Game, "game", () => ThreeSteps(pictures.Task));
        scenes.Prepare(Game);

        host.Step(5);
        Assert.Equal(["one"], Made);

        // Loaded while it waits: the load does not wait, it builds on.
        scenes.Load(Game);
        host.Step();

        // The task was never completed, so these pieces show that the load went past it and ran
        // the remaining steps within one frame.
        Assert.Equal(["one", "two", "two child", "three"], Made);
        Assert.All(host.Runtime.RootObjects, r => Assert.True(r.activeInHierarchy));
        Assert.Contains("three:OnEnable", journal);
    }

    [Fact]
    public void ATaskYieldedHoldsThePreparationUntilItIsDone()
    {
        host.Runtime.prepareSliceMilliseconds = float.PositiveInfinity;
        var pictures = new TaskCompletionSource();
        scenes.RegisterInSteps(Game, "game", () => ThreeSteps(pictures.Task));
        scenes.Prepare(Game);

        host.Step(3);
        Assert.Equal(["one"], Made);
        pictures.SetResult();
        // A single frame is enough: once the task is done, the endless slice takes in the two
        // remaining steps.
        host.Step();
        Assert.Equal(["one", "two", "two child", "three"], Made);
    }

    [Fact]
    public void WithoutASliceNothingIsPreparedAndTheSceneIsBuiltWholeWhenItLoads()
    {
        scenes.RegisterInSteps(Game, "game", () => ThreeSteps());
        SceneManager.PrepareScene(Game);
        // The slice is left as the host has it, and under that setting the request to prepare
        // makes no pieces, however many frames pass.
        host.Step(3);
        Assert.Empty(Made);

        SceneManager.LoadScene(Game);
        host.Step();
        Assert.Equal(["one", "two", "two child", "three"], Made);
        Assert.Contains("three:OnEnable", journal);
    }

    [Fact]
    public void LoadingAnotherSceneThrowsThePreparedOneAwayUnwoken()
    {
        host.Runtime.prepareSliceMilliseconds = 0f;
        scenes.RegisterInSteps(Game, "game", () => ThreeSteps());
        scenes.Prepare(Game);
        host.Step(2);
        var one = Piece("one");

        scenes.Load(Other);
        // The first frame swaps the scenes, and the second lets the new scene's object reach
        // Start.
        host.Step(2);

        Assert.True(one.IsDestroyed);
        Assert.Empty(Made);
        // The prefix "two" has no colon, so it covers "two child" as well. Not even OnDestroy may
        // be heard from pieces that never woke.
        Assert.DoesNotContain(journal, j => j.StartsWith("one:") || j.StartsWith("two"));
        Assert.Contains("elsewhere:Start", journal);
        // The build batch is closed: a new object wakes at once.
        Recorder.On(new GameObject("later"), "later", journal);
        Assert.Contains("later:Awake", journal);
    }

    [Fact]
    public void AStepThatThrowsFailsTheFrameAndLeavesNoBuildOpen()
    {
        host.Runtime.prepareSliceMilliseconds = 0f;
        scenes.RegisterInSteps(Game, "game", Broken);
        scenes.Prepare(Game);

        // The exception comes out of the step as its own type, not wrapped in a BehaviourException
        // as one thrown from a behaviour's callback is.
        Assert.Throws<InvalidDataException>(() => host.Step());
        Recorder.On(new GameObject("later"), "later", journal);
        // No frame runs between making the object and this check. Had the failed build been left
        // open, the object would have been collected into it and stayed asleep.
        Assert.Contains("later:Awake", journal);
    }

    private static IEnumerable Broken()
    {
        // Being in an iterator, this throws at the first step and not when the method is called,
        // so preparing the scene succeeds and the frame fails.
        throw new InvalidDataException("a bad panel");
#pragma warning disable CS0162 // an iterator needs a yield to be one
        yield break;
#pragma warning restore CS0162
    }
}
