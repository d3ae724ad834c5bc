
/*
 * Checks how scenes are swapped, built and searched. The constructor registers builders under the
 * names One and Two, a test loads them through SceneManager, and the host steps frames so that
 * queued loads take effect. Results are read back through SceneManager.activeScene,
 * GameObject.Find and the events a Recorder has kept. LoadSceneNow switches before it returns,
 * while LoadScene needs a host step.
 */
namespace Tellumo.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// scenes are registered.
    /// </summary>
    private readonly HeadlessHost host = new();

    public SceneTests()
    {
        SceneManager.Register("One", () =>
        {
            var go = new GameObject("one-root");
            var r = go.AddComponent<Recorder>();
            r.label = "one";
            var hidden = new GameObject("hidden");
            hidden.transform.SetParent(go.transform);
            // An inactive child under an active root gives the Find test an object that a plain
            // search must miss.
            hidden.SetActive(false);
        });
        SceneManager.Register("Two", () => new GameObject("two-root").AddComponent<Recorder>().label = "two");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void LoadSceneReplacesTheSceneAtTheEndOfTheFrame()
    {
        SceneManager.LoadSceneNow("One");
        // Taken before the swap, because Find can no longer reach the component once its scene is
        // gone.
        var one = GameObject.Find("one-root")!.GetComponent<Recorder>()!;
        host.Step(1);

        SceneManager.LoadScene("Two");
        Assert.Equal("One", SceneManager.activeScene.name);
        Assert.NotNull(GameObject.Find("one-root"));

        host.Step(1);
        Assert.Equal("Two", SceneManager.activeScene.name);
        Assert.Null(GameObject.Find("one-root"));
        Assert.NotNull(GameObject.Find("two-root"));
        Assert.Equal("one.OnDestroy", one.events[^1]);
    }

    [Fact]
    public void ObjectsBuiltForASceneWakeOnlyAfterTheWholeSceneIsBuilt()
    {
        var seen = new List<string>();
        SceneManager.Register("Wired", () =>
        {
            var a = new GameObject("a").AddComponent<Wired>();
            // An Awake run inside AddComponent would have written to the component's own default
            // list and left this one empty.
            a.seen = seen;
            var b = new GameObject("b");
            a.target = b;
        });

        SceneManager.LoadSceneNow("Wired");

        Assert.Equal(["awake with b"], seen);
    }

    [Fact]
    public void AsyncLoadHoldsAtNinetyPercentUntilActivationIsAllowed()
    {
        SceneManager.LoadSceneNow("One");
        var operation = SceneManager.LoadSceneAsync("Two")!;
        operation.allowSceneActivation = false;

        // Ten frames are far more than the load needs, so the hold comes from the flag and not
        // from lack of time.
        host.Step(10);
        Assert.Equal(0.9f, operation.progress);
        Assert.False(operation.isDone);
        Assert.Equal("One", SceneManager.activeScene.name);

        operation.allowSceneActivation = true;
        host.Step(1);
        Assert.True(operation.isDone);
        Assert.Equal(1f, operation.progress);
        Assert.Equal("Two", SceneManager.activeScene.name);
    }

    [Fact]
    public void ObjectsMarkedToSurviveOutliveTheScene()
    {
        SceneManager.LoadSceneNow("One");
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);

        SceneManager.LoadScene("Two");
        host.Step(1);

        Assert.Same(keeper, GameObject.Find("keeper"));
        Assert.False(keeper.isDestroyed);
    }

    [Fact]
    public void FindSkipsInactiveObjectsUnlessAskedToIncludeThem()
    {
        SceneManager.LoadSceneNow("One");

        Assert.Null(GameObject.Find("hidden"));
        Assert.NotNull(GameObject.FindIncludingInactive("hidden"));
        // A slash walks from parent to child, so the inactive object is reachable by path as well
        // as by bare name.
        Assert.NotNull(GameObject.FindIncludingInactive("one-root/hidden"));
        Assert.Null(GameObject.Find("nothing"));
    }

    [Fact]
    public void AnUnregisteredSceneIsLoggedAndNothingChanges()
    {
        SceneManager.LoadSceneNow("One");
        SceneManager.LoadScene("Nowhere");
        // The frame gives a wrongly queued load its chance to replace scene One before the
        // assertions look.
        host.Step(1);

        Assert.Equal("One", SceneManager.activeScene.name);
        Assert.True(host.HasLog("'Nowhere'"));
    }

    private sealed class Wired : Behaviour
    {
        public GameObject? target;
        public List<string> seen = [];

        protected internal override void Awake() => seen.Add(target is null ? "awake without b" : "awake with " + target.name);
    }
}
