/*
 * Checks building objects from templates, switching scenes and finding objects. Templates and
 * scenes are registered under a name with a delegate that builds their objects, and later calls
 * use only the name. A scene load requested during a frame takes effect at that frame's end, and
 * an asynchronous one moves forward as frames run, so the tests step a HeadlessHost between a
 * request and its checks. LoadOnUpdate makes its request from inside Update, where timing matters
 * most.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.core;

public class TemplateAndSceneTests
{
    /// <summary>Looks for its child in Awake: only works if the whole tree exists before anything wakes.</summary>
    private sealed class NeedsChild : Component
    {
        public Recorder? found;
        protected internal override void Awake() => found = GetComponentInChildren<Recorder>();
    }

    /// <summary>
    /// The component that searches is added before the gun exists. If the tree woke while being
    /// built, the search in Awake would come back empty, so the order here is what gives the test
    /// its force.
    /// </summary>
    private static Template MakeTemplate() => new("Test/unit", () =>
    {
        var root = new GameObject("unit");
        root.AddComponent<NeedsChild>();
        var gun = new GameObject("gun");
        gun.transform.SetParent(root.transform, false);
        gun.transform.localPosition = new Vector3(1, 0, 0);
        gun.AddComponent<Recorder>();
        return root;
    });

    [Fact]
    public void Instantiate_WakesAfterTheTreeIsBuilt_AndPlacesItInTheWorld()
    {
        using var host = new HeadlessHost();
        var template = MakeTemplate();
        Resources.Register(template);
        var parent = new GameObject("holder");
        // The parent is away from the origin so that world and local placement differ. The made
        // object must stand at (3, 4, 0) in the world, not at (13, 9, 0).
        parent.transform.position = new Vector3(10, 5, 0);

        var made = EngineObject.Instantiate(Resources.Load<Template>("Test/unit")!, new Vector3(3, 4, 0), 0f, parent.transform);

        Assert.NotNull(made.GetComponent<NeedsChild>()!.found);
        Assert.Equal(new Vector3(3, 4, 0), made.transform.position);
        // The gun's local offset of 1 on x is added to the root's 3, giving 4.
        Assert.Equal(new Vector3(4, 4, 0), made.transform.Find("gun")!.position);
        Assert.Same(parent.transform, made.transform.parent);
        // An unregistered name yields null, not an exception.
        Assert.Null(Resources.Load<Template>("Test/missing"));
    }

    [Fact]
    public void LoadScene_ReplacesObjects_ButKeptObjectsSurvive_AndSceneLoadedIsRaised()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("One", () => new GameObject("from-one").AddComponent<Recorder>());
        SceneManager.Register("Two", () => new GameObject("from-two").AddComponent<Recorder>());
        var loaded = new List<string>();
        SceneManager.sceneLoaded += s => loaded.Add(s.name);

        SceneManager.LoadScene("One");
        var kept = new GameObject("kept");
        var keptRecorder = kept.AddComponent<Recorder>();
        // Marked before the second load, which would otherwise destroy it with the rest of the
        // scene.
        EngineObject.DontDestroyOnLoad(kept);
        // Held on to so that its end can be checked after the switch to the second scene.
        var fromOne = GameObject.Find("from-one")!;
        host.RunFrame();

        SceneManager.LoadScene("Two");
        host.RunFrame();

        Assert.Equal(new[] { "One", "Two" }, loaded);
        Assert.Equal("Two", SceneManager.GetActiveScene().name);
        Assert.False(fromOne.IsAlive());
        Assert.True(kept.IsAlive());
        Assert.NotNull(GameObject.Find("kept"));
        Assert.NotNull(GameObject.Find("from-two"));
        // Being alive is not enough: the component must not have been torn down on the way either.
        Assert.DoesNotContain("r.OnDestroy", keptRecorder.journal);
    }

    [Fact]
    public void LoadSceneDuringAFrame_AppliesAtItsEnd()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("Next", () => new GameObject("next-object"));
        var trigger = new GameObject("trigger").AddComponent<LoadOnUpdate>();
        host.RunFrame();
        Assert.True(trigger.sawOldSceneAfterRequest, "the request must not tear the scene down in the middle of Update");
        Assert.Equal("Next", SceneManager.GetActiveScene().name);
        Assert.False(trigger.IsAlive());
    }

    private sealed class LoadOnUpdate : Component
    {
        public bool sawOldSceneAfterRequest;
        protected internal override void Update()
        {
            SceneManager.LoadScene("Next");
            // Evaluated straight after the request, still inside Update. Both the active scene and
            // this object must be unchanged at that point.
            sawOldSceneAfterRequest = SceneManager.GetActiveScene().name != "Next" && gameObject.IsAlive();
        }
    }

    [Fact]
    public void AsyncLoad_HeldActivation_StopsAtNinetyPercent_UntilAllowed()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("Battle", () => new GameObject("battle-root"));
        var op = SceneManager.LoadSceneAsync("Battle");
        // Set before any frame runs, so the load has no chance to activate the scene first.
        op.allowSceneActivation = false;
        bool completed = false;
        op.completed += _ => completed = true;

        host.RunFrames(30);
        // Thirty frames are ample for loading, yet progress holds at 0.9 because the remainder
        // stands for activation.
        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);
        Assert.NotEqual("Battle", SceneManager.GetActiveScene().name);

        op.allowSceneActivation = true;
        // The loading part is already finished, so a single frame is enough to activate the scene,
        // report 1 and raise completed.
        host.RunFrame();
        Assert.True(op.isDone);
        Assert.True(completed);
        Assert.Equal(1f, op.progress);
        Assert.Equal("Battle", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("battle-root"));
    }

    [Fact]
    public void AsyncLoad_ProgressRisesOverSeveralFrames()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("Slow", () => { });
        var op = SceneManager.LoadSceneAsync("Slow");
        var seen = new List<float>();
        // The limit of ten frames makes a load that never finishes fail the next assertion instead
        // of hanging the test.
        for (int i = 0; i < 10 && !op.isDone; i++)
        {
            host.RunFrame();
            seen.Add(op.progress);
        }
        Assert.True(op.isDone);
        Assert.True(seen.Count > 2, "a load should take more than a frame so a loading bar can move");
        // Comparing with a sorted copy proves that progress never falls; equal neighbours are
        // allowed.
        Assert.Equal(seen.OrderBy(x => x), seen);
    }

    [Fact]
    public void UnknownScene_IsLoggedAndIgnored()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("Here", () => { });
        SceneManager.LoadScene("Here");
        // An unknown name must leave the earlier scene in place.
        SceneManager.LoadScene("Nowhere");
        host.RunFrame();
        Assert.Equal("Here", SceneManager.GetActiveScene().name);
        // The operation comes back already done, so code waiting on it does not wait forever.
        Assert.True(SceneManager.LoadSceneAsync("Nowhere").isDone);
    }

    [Fact]
    public void Find_ByName_TypeAndTag_SeeOnlyActiveObjects()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("alpha") { tag = "Player" };
        var hidden = new GameObject("hidden");
        hidden.AddComponent<Recorder>();
        hidden.SetActive(false);

        Assert.Same(a, GameObject.Find("alpha"));
        Assert.Same(a, GameObject.FindWithTag("Player"));
        Assert.Null(GameObject.Find("hidden"));
        // The recorder sits on the inactive object, so it is found only when inactive objects are
        // asked for.
        Assert.Null(EngineObject.FindObjectOfType<Recorder>());
        Assert.NotNull(EngineObject.FindObjectOfType<Recorder>(includeInactive: true));
    }
}
