/*
 * Pins down when behaviours receive their callbacks and in what order, as objects are built,
 * activated, moved, paused and destroyed. Most tests attach Recorder behaviours that write to one
 * shared journal, act on the objects, and compare the journal with an exact sequence; clearing it
 * between phases leaves only the phase under test. Objects made directly wake at once, while those
 * made inside a Template's build wait until the build has returned. The small private behaviours
 * at the end act from within a callback or note what they were given.
 */
using Hushfall.Engine;

namespace Hushfall.Engine.Tests.Core;

public class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The delegate builds a new tree each time the template is instantiated, and nothing in that
    /// tree wakes until it returns.
    /// </summary>
    private static Template Built(List<string> journal, Action<GameObject>? tweak = null) => new("tree", () =>
    {
        var (root, _, _, _) = Tree.Make(journal);
        tweak?.Invoke(root);
        return root;
    });

    [Fact]
    public void InstantiateAwakesAndEnablesTheWholeTreeBeforeReturningThenStartsBeforeTheFirstUpdate()
    {
        var root = GameObject.Instantiate(Built(journal));
        // Awake and OnEnable come in pairs, object by object, with a parent before its children.
        // It is not a pass of Awake over the tree followed by a pass of OnEnable.
        Assert.Equal(new[] { "root:Awake", "root:OnEnable", "a:Awake", "a:OnEnable", "a1:Awake", "a1:OnEnable", "b:Awake", "b:OnEnable" }, journal);

        journal.Clear();
        host.Step();
        // Each phase passes over the whole tree before the next begins. FixedUpdate is filtered
        // out so that the check does not depend on how many fixed steps the frame held.
        Assert.Equal(new[] { "root:Start", "a:Start", "a1:Start", "b:Start", "root:Update", "a:Update", "a1:Update", "b:Update",
            "root:LateUpdate", "a:LateUpdate", "a1:LateUpdate", "b:LateUpdate" }, journal.Where(j => !j.EndsWith("FixedUpdate")));

        journal.Clear();
        host.Step();
        Assert.DoesNotContain(journal, j => j.EndsWith(":Start"));
        Assert.True(root.activeInHierarchy);
    }

    [Fact]
    public void ABuildThatAlsoMakesLooseAndGraftedObjectsWakesEachTopPieceInTheOrderItWasMade()
    {
        var live = new GameObject("live");
        var asleep = new GameObject("asleep");
        asleep.SetActive(false);
        GameObject.Instantiate(new Template("scattered", () =>
        {
            var root = new GameObject("root");
            Recorder.On(root, "root", journal);
            var a = new GameObject("a");
            a.transform.SetParent(root.transform, false);
            Recorder.On(a, "a", journal);
            var hidden = new GameObject("hidden");
            hidden.transform.SetParent(root.transform, false);
            Recorder.On(hidden, "hidden", journal);
            hidden.SetActive(false);
            // From here on the pieces are not under the returned root: one has no parent, one
            // hangs under a live object and one under an inactive object. The build must wake the
            // first two and leave the last alone.
            Recorder.On(new GameObject("loose"), "loose", journal);
            var grafted = new GameObject("grafted");
            grafted.transform.SetParent(live.transform, false);
            Recorder.On(grafted, "grafted", journal);
            var underAsleep = new GameObject("under asleep");
            underAsleep.transform.SetParent(asleep.transform, false);
            Recorder.On(underAsleep, "under asleep", journal);
            return root;
        }));

        // Missing are "hidden", switched off during the build, and "under asleep", whose parent is
        // inactive. Neither gets so much as an Awake.
        Assert.Equal(new[] { "root:Awake", "root:OnEnable", "a:Awake", "a:OnEnable", "loose:Awake", "loose:OnEnable", "grafted:Awake", "grafted:OnEnable" }, journal);
    }

    [Fact]
    public void DesignerValuesSetInsideTheBuildAreVisibleInAwake()
    {
        string? seen = null;
        var template = new Template("probe", () =>
        {
            var go = new GameObject("probe");
            var p = go.AddComponent<AwakeProbe>();
            // Set after AddComponent and still in time for Awake, because waking is held back
            // while the build runs. On an object made outside a template, Awake would already have
            // run here.
            p.value = "designer";
            p.onAwake = v => seen = v;
            return go;
        });
        template.Instantiate();
        Assert.Equal("designer", seen);
    }

    [Fact]
    public void SetActiveRunsDisableAndEnableStepsAtOnceInCallOrder()
    {
        var (root, a, a1, b) = Tree.Make(journal);
        host.Step();
        journal.Clear();

        a.SetActive(false);
        b.SetActive(false);
        a.SetActive(true);
        // No frame has run since the first call, so these entries were written inside the
        // SetActive calls. Child a1 follows its parent both ways.
        Assert.Equal(new[] { "a:OnDisable", "a1:OnDisable", "b:OnDisable", "a:OnEnable", "a1:OnEnable" }, journal);
        Assert.False(b.activeInHierarchy);
        Assert.True(a1.activeInHierarchy);
    }

    [Fact]
    public void ActivatingAnActiveObjectDoesNothingAndChildrenFollowTheirParents()
    {
        var (root, a, a1, _) = Tree.Make(journal);
        journal.Clear();
        a.SetActive(true);
        Assert.Empty(journal);

        root.SetActive(false);
        Assert.True(a1.activeSelf);
        Assert.False(a1.activeInHierarchy);

        // Switched off while its parent is already inactive, so its own flag changes without any
        // effect yet. The flag must then keep it off when the root comes back.
        a1.SetActive(false);
        root.SetActive(true);
        Assert.False(a1.activeInHierarchy);
        // Searches only from the point where the root was enabled again, which is where a wrong
        // OnEnable of a1 would appear.
        Assert.DoesNotContain("a1:OnEnable", journal.Skip(journal.IndexOf("root:OnEnable")));
    }

    [Fact]
    public void ObjectsBuiltInactiveAwakeOnlyWhenFirstActivated()
    {
        var go = GameObject.Instantiate(new Template("hidden", () =>
        {
            var g = new GameObject("hidden");
            Recorder.On(g, "hidden", journal);
            g.SetActive(false);
            return g;
        }));
        // Being inactive at the end of the build holds back even Awake; a disabled behaviour on an
        // active object, by contrast, does awake.
        Assert.Empty(journal);
        go.SetActive(true);
        Assert.Equal(new[] { "hidden:Awake", "hidden:OnEnable" }, journal);
    }

    [Fact]
    public void ADisabledBehaviourAwakesButGetsNoEnableStartOrUpdate()
    {
        var go = new GameObject("g");
        // Disabled before it is added, since adding it to an active object would run OnEnable on
        // the spot.
        var r = new Recorder { label = "r", journal = journal, enabled = false };
        go.Add(r);
        host.Step(3);
        Assert.Equal(new[] { "r:Awake" }, journal);

        r.enabled = true;
        host.Step();
        // Start was held back through three frames and comes only now, after OnEnable and before
        // the first Update.
        Assert.Equal(new[] { "r:Awake", "r:OnEnable", "r:Start", "r:Update", "r:LateUpdate" }, journal.Where(j => !j.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        var (root, a, a1, _) = Tree.Make(journal);
        // The kill is made from an Update, in the middle of a frame, so the journal can show that
        // the victim still gets its LateUpdate.
        var killer = root.AddComponent<Killer>();
        killer.victim = a;
        host.Step();

        Assert.True(a.IsDestroyed);
        Assert.True(a1.IsDestroyed);
        Assert.False(root.IsDestroyed);
        int killedAt = journal.IndexOf("a:OnDisable");
        Assert.True(killedAt > journal.IndexOf("a:LateUpdate"), "destroyed only after the frame's callbacks ran");
        // The prefix "a" matches both a and a1. The whole subtree is disabled first and only then
        // destroyed, parent before child in each pass.
        Assert.Equal(new[] { "a:OnDisable", "a1:OnDisable", "a:OnDestroy", "a1:OnDestroy" }, journal.Skip(killedAt).Where(j => j.StartsWith("a")).Take(4));
        // Only b is left: a has been detached from the root, and the killer is a component, not a
        // child.
        Assert.Equal(1, root.transform.childCount);

        journal.Clear();
        host.Step();
        Assert.DoesNotContain(journal, j => j.StartsWith("a"));
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDisables()
    {
        var parked = new GameObject("parked");
        parked.SetActive(false);
        var item = new GameObject("item");
        Recorder.On(item, "item", journal);
        journal.Clear();

        item.transform.SetParent(parked.transform);
        // Moving an awake object only disables and enables it; Awake is not repeated, and both
        // entries appear without a frame running.
        Assert.Equal(new[] { "item:OnDisable" }, journal);
        item.transform.SetParent(null);
        Assert.Equal(new[] { "item:OnDisable", "item:OnEnable" }, journal);
    }

    [Fact]
    public void TwoInstancesOfOneTemplateAreIndependent()
    {
        var template = new Template("box", () =>
        {
            var go = new GameObject("box");
            go.AddComponent<AwakeProbe>().value = "fresh";
            new GameObject("lid").transform.SetParent(go.transform, false);
            return go;
        });
        var first = template.Instantiate(Tree.V(1, 0, 0), System.Numerics.Quaternion.Identity);
        var second = template.Instantiate(Tree.V(5, 0, 0), System.Numerics.Quaternion.Identity);

        // Both the component's field and a child's active state are changed on the first instance,
        // to show that neither is shared with the second.
        first.GetComponent<AwakeProbe>()!.value = "changed";
        first.transform.Find("lid")!.gameObject.SetActive(false);

        Assert.Equal("fresh", second.GetComponent<AwakeProbe>()!.value);
        Assert.True(second.transform.Find("lid")!.gameObject.activeSelf);
        Assert.Equal(5f, second.transform.position.X);
        Assert.Equal(1f, first.transform.position.X);
    }

    [Fact]
    public void AnExceptionInABehaviourFailsTheStepWithTheObjectPath()
    {
        var parent = new GameObject("level");
        var child = new GameObject("door");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Thrower>();
        var e = Assert.Throws<BehaviourException>(() => host.Step());
        // The message must give the path from the topmost parent down to the object, as well as
        // the callback that threw.
        Assert.Contains("level/door", e.Message);
        Assert.Contains("Update", e.Message);
    }

    [Fact]
    public void ApplicationPauseReachesLiveBehavioursOnly()
    {
        var on = new GameObject("on").AddComponent<PauseProbe>();
        var off = new GameObject("off").AddComponent<PauseProbe>();
        off.gameObject.SetActive(false);
        host.Runtime.SetPaused(true);
        host.Runtime.SetPaused(false);
        // One entry per SetPaused call, delivered without stepping a frame. The other probe was
        // awake once but its object is now inactive, so it hears nothing.
        Assert.Equal(new[] { true, false }, on.seen);
        Assert.Empty(off.seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChildThatLeavesItsParentWhileBeingEnabledDoesNotMakeTheWalkSkipItsNextSibling(bool builtByTemplate)
    {
        GameObject MakeTree()
        {
            var root = new GameObject("root");
            // Without a template the root is switched off first, so the children are attached
            // silently and wake together in the one walk that SetActive(true) starts. Inside a
            // template the build already holds them back.
            if (!builtByTemplate) root.SetActive(false);
            var leaver = new GameObject("leaver");
            leaver.transform.SetParent(root.transform);
            // The leaver must be the first child. When it goes during the walk, [leaver, next,
            // last] becomes [next, last], and a walk that simply went on to index 1 would miss
            // "next".
            leaver.AddComponent<LeavesParentOnEnable>();
            foreach (var name in new[] { "next", "last" })
            {
                var sibling = new GameObject(name);
                sibling.transform.SetParent(root.transform);
                Recorder.On(sibling, name, journal);
            }
            return root;
        }

        GameObject root;
        if (builtByTemplate) root = GameObject.Instantiate(new Template("tree", MakeTree));
        else
        {
            root = MakeTree();
            root.SetActive(true);
        }

        Assert.Contains("next:OnEnable", journal);
        Assert.Contains("last:OnEnable", journal);
        Assert.All(root.transform.Children, c => Assert.True(c.gameObject.activeInHierarchy, c.gameObject.name));
        Assert.Equal(2, root.transform.childCount);
    }

    private sealed class AwakeProbe : Behaviour
    {
        public string value = "";
        public Action<string>? onAwake;
        protected internal override void Awake() => onAwake?.Invoke(value);
    }

    private sealed class Killer : Behaviour
    {
        public GameObject? victim;
        protected internal override void Update()
        {
            if (victim == null) return;
            GameObject.Destroy(victim);
            // The victim must still count as alive right after Destroy. A failure here is thrown
            // inside Update and so comes out of the host's step.
            Assert.False(victim.IsDestroyed);
            // Cleared so that the kill is asked for once and later frames return early.
            victim = null;
        }
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class LeavesParentOnEnable : Behaviour
    {
        protected internal override void OnEnable() => transform.SetParent(null);
    }

    private sealed class PauseProbe : Behaviour
    {
        public readonly List<bool> seen = new();
        protected internal override void OnApplicationPause(bool paused) => seen.Add(paused);
    }
}
