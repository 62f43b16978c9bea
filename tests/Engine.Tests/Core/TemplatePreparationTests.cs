/*
 * Exercises building a template's instance ahead of time, a step at a time over frames, and
 * handing it to a later Instantiate. Each test gets its own headless host, whose slice of zero
 * milliseconds lets one step run per frame. The Steps iterator counts builds and can be made to
 * throw, while Recorder puts the lifecycle calls of its objects into the shared journal. From the
 * two a test can tell a taken instance from a rebuilt one, and a sleeping object from a woken one.
 */
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Engine.Tests.Core;

public class TemplatePreparationTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = new();
    private readonly List<BehaviourError> errors = new();
    /// <summary>
    /// Goes up when the iterator first advances, not when Steps is called, so a prepared instance
    /// counts from its first frame.
    /// </summary>
    private int builds;
    /// <summary>
    /// Works once: the build that throws clears it, so the next one succeeds.
    /// </summary>
    private bool failNext;

    public TemplatePreparationTests()
    {
        host.Runtime.OnError = errors.Add;
        host.Runtime.prepareSliceMilliseconds = 0f; // one step a frame
    }

    public void Dispose() => host.Dispose();

    // A root and two wings, a step each.
    private Template Wing() => Template.InSteps("wing", Steps);

    /// <summary>
    /// Each yield ends a step: the first leaves root alone, the second adds left, the third adds
    /// right and hands root over as the result.
    /// </summary>
    private IEnumerable<GameObject?> Steps()
    {
        builds++;
        var root = new GameObject("root");
        Recorder.On(root, "root", journal);
        yield return null;
        if (failNext)
        {
            failNext = false;
            throw new InvalidDataException("a bad wing");
        }
        var left = new GameObject("left");
        left.transform.SetParent(root.transform, false);
        Recorder.On(left, "left", journal);
        yield return null;
        var right = new GameObject("right");
        right.transform.SetParent(root.transform, false);
        Recorder.On(right, "right", journal);
        yield return root;
    }

    /// <summary>
    /// Looks only at top-level objects and skips destroyed ones, so null means that no unparented
    /// instance is alive.
    /// </summary>
    private GameObject? Root => host.Runtime.RootObjects.FirstOrDefault(r => r.name == "root" && !r.IsDestroyed);

    [Fact]
    public void APreparedInstanceIsBuiltAStepAFrameAsleepAndTheNextInstantiateTakesAndWakesIt()
    {
        var wing = Wing();
        wing.Prepare();
        // Two of the three steps run here, so root has its left wing but not its right.
        host.Step(2);
        var early = Root!;
        Assert.Single(early.transform.Children);
        Assert.False(early.activeInHierarchy);
        Assert.Empty(journal);

        // The last step has not had its frame yet, so Instantiate must run it on the spot before
        // waking the tree; that is how right gets into the journal below.
        var taken = wing.Instantiate(new Vector3(4f, 0f, 0f), Quaternion.Identity);

        Assert.Same(early, taken);
        Assert.Equal(1, builds);
        Assert.Equal(new Vector3(4f, 0f, 0f), taken.transform.position);
        Assert.Equal(["root:Awake", "root:OnEnable", "left:Awake", "left:OnEnable", "right:Awake", "right:OnEnable"], journal);
        Assert.False(host.Runtime.IsPrepared(wing));
        // The next one is built anew.
        Assert.NotSame(taken, wing.Instantiate());
        Assert.Equal(2, builds);
    }

    [Fact]
    public void WhatElseIsMadeWhileATemplateIsPreparedWakesAtOnce()
    {
        Wing().Prepare();
        host.Step();

        // The build is part done at this point. Were sleep applied to whatever is created
        // meanwhile, and not just to what the steps make, this object would stay asleep too.
        Recorder.On(new GameObject("meanwhile"), "meanwhile", journal);
        host.Step();

        // The filter drops every entry ending in Update, since those depend on how many frames
        // have run.
        Assert.Equal(["meanwhile:Awake", "meanwhile:OnEnable", "meanwhile:Start"], journal.Where(j => !j.EndsWith("Update")));
    }

    [Fact]
    public void OnceItsLastStepHasRunThePreparedInstanceIsAnnouncedOnceAsleepWithAllItMade()
    {
        var announced = new List<string[]>();
        // An awake object gets a different text, so one comparison checks names, order and sleep
        // together.
        host.Runtime.BuiltAhead += made => announced.Add([.. made.Select(g => g.activeInHierarchy ? g.name + " awake" : g.name)]);
        var wing = Wing();
        wing.Prepare();

        host.Step(2);
        Assert.Empty(announced);
        // The third step falls in these frames, and the spare ones would show a repeated
        // announcement.
        host.Step(3);

        Assert.Equal(["root", "left", "right"], Assert.Single(announced));
        wing.Instantiate();
        host.Step();
        Assert.Single(announced);
    }

    [Fact]
    public void WithoutASliceNothingIsPrepared()
    {
        // Null turns preparation off, whereas zero still lets a step run each frame.
        host.Runtime.prepareSliceMilliseconds = null;
        var wing = Wing();
        wing.Prepare();
        host.Step(3);

        Assert.False(host.Runtime.IsPrepared(wing));
        Assert.Null(Root);
        Assert.True(wing.Instantiate().activeInHierarchy);
    }

    [Fact]
    public void AFailedStepIsReportedAndItsHalfBuiltInstanceDroppedSoInstantiateBuildsAnew()
    {
        var wing = Wing();
        failNext = true;
        wing.Prepare();
        // The first frame makes root and the second throws, so there is a half-built instance to
        // drop.
        host.Step(2);

        var error = Assert.Single(errors);
        Assert.IsType<InvalidDataException>(error.Exception);
        Assert.Null(Root);
        Assert.False(host.Runtime.IsPrepared(wing));
        var built = wing.Instantiate();
        Assert.True(built.activeInHierarchy);
        Assert.Equal(2, built.transform.Children.Count);
        // The dropped root never woke, so its end must not be journalled as an OnDestroy.
        Assert.DoesNotContain(journal, j => j.EndsWith("OnDestroy"));
    }

    [Fact]
    public void ASceneLoadDropsAPreparedInstanceUnwoken()
    {
        host.Runtime.Scenes.Register(0, "empty", () => { });
        var wing = Wing();
        wing.Prepare();
        host.Step();
        var early = Root!;

        host.Runtime.Scenes.LoadNow(0);

        Assert.True(early.IsDestroyed);
        Assert.Empty(journal);
        Assert.False(host.Runtime.IsPrepared(wing));
    }

    [Fact]
    public void AnInstantiateInsideAnotherBuildLeavesThePreparedInstanceAlone()
    {
        var wing = Wing();
        wing.Prepare();
        host.Step();
        var early = Root!;

        // The wing is asked for while outer's own build is running, so it is built afresh. That
        // makes two builds: the prepared one, begun but unfinished, and the nested one.
        var outer = new Template("outer", () =>
        {
            var holder = new GameObject("holder");
            wing.Instantiate(holder.transform);
            return holder;
        });
        outer.Instantiate();

        Assert.Equal(2, builds);
        Assert.True(host.Runtime.IsPrepared(wing));
        Assert.False(early.activeInHierarchy);
    }
}
