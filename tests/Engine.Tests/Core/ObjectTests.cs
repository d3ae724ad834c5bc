/*
 * Checks copying of object trees, component look-ups and transform maths. Copies are compared by
 * identity as well as value, because references inside the tree must lead to the new objects while
 * those outside stay shared. Holder and Line supply one field of each kind to copy. Transform
 * results go through AssertNear, since float rotation leaves small errors.
 */
using System.Numerics;

namespace Tellumo.Engine.Tests.Core;

public sealed class ObjectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void InstantiateCopiesTheTreeAndPointsInnerReferencesAtTheCopies()
    {
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        child.transform.localPosition = new Vector3(1, 2, 3);
        child.SetActive(false);
        var holder = root.AddComponent<Holder>();
        holder.inner = child;
        holder.innerHolder = holder;
        holder.outer = outside;
        // Mixes an inner and an outer object, so the copy needs a new list in which just the first
        // entry is swapped.
        holder.list = [child, outside];
        holder.line = new Line { text = "hello", speaker = child.transform };
        holder.number = 42;
        holder.enabled = false;
        // Delegates are not carried over: the copy's callback must be null although this one is
        // set.
        holder.callback = () => { };

        var copy = EngineObject.Instantiate(root);
        var copied = copy.GetComponent<Holder>()!;

        Assert.Equal("root(Clone)", copy.name);
        var copiedChild = copy.transform.Find("child")!.gameObject;
        Assert.NotSame(child, copiedChild);
        Assert.False(copiedChild.activeSelf);
        Assert.Equal(new Vector3(1, 2, 3), copiedChild.transform.localPosition);
        Assert.Same(copiedChild, copied.inner);
        Assert.Same(copied, copied.innerHolder);
        Assert.Same(outside, copied.outer);
        Assert.Equal([copiedChild, outside], copied.list);
        Assert.NotSame(holder.list, copied.list);
        Assert.NotSame(holder.line, copied.line);
        Assert.Equal("hello", copied.line!.text);
        Assert.Same(copiedChild.transform, copied.line.speaker);
        Assert.Equal(42, copied.number);
        Assert.False(copied.enabled);
        Assert.Null(copied.callback);
    }

    [Fact]
    public void ACopyWakesWithItsFieldsInPlace()
    {
        var template = new GameObject("t");
        // Awake runs inside AddComponent, before number is set, so the template's own
        // numberAtAwake is 0. A 7 on the copy can therefore only come from its own Awake running
        // after the fields were filled.
        template.AddComponent<Holder>().number = 7;

        var copy = EngineObject.Instantiate(template);

        Assert.Equal(7, copy.GetComponent<Holder>()!.numberAtAwake);
    }

    [Fact]
    public void ComponentLookUpsRespectTheIncludeInactiveSwitch()
    {
        var root = new GameObject("root");
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(root.transform);
        var deep = new GameObject("deep");
        deep.transform.SetParent(hidden.transform);
        var holder = deep.AddComponent<Holder>();
        // Switches off the middle object, so deep keeps activeSelf true but is inactive in the
        // hierarchy. The look-ups go by the latter, and so skip the holder by default.
        hidden.SetActive(false);

        Assert.Null(root.GetComponentInChildren<Holder>());
        Assert.Same(holder, root.GetComponentInChildren<Holder>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Holder>(includeInactive: true));
        Assert.Same(holder, deep.GetComponentInParent<Holder>(includeInactive: true));
        Assert.False(deep.activeInHierarchy);
        Assert.True(deep.activeSelf);
    }

    [Fact]
    public void WorldTransformsComposeThroughParents()
    {
        var parent = new GameObject("p");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.eulerAngles = new Vector3(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c");
        // Passing false keeps the child's local scale at 1, giving a world scale of 2. That is the
        // scale it must take on as its own when detached below.
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.localPosition = new Vector3(0, 0, -1);

        // Scale, then rotation, then offset: (0, 0, -1) doubles to (0, 0, -2), a 90 degree turn
        // about Y makes it (-2, 0, 0), and adding (10, 0, 0) gives (8, 0, 0).
        AssertNear(new Vector3(8, 0, 0), child.transform.position);

        child.transform.position = new Vector3(10, 4, 0);
        // The inverse path: (10, 4, 0) less the parent's position is (0, 4, 0), the turn about Y
        // leaves it alone, and halving gives (0, 2, 0).
        AssertNear(new Vector3(0, 2, 0), child.transform.localPosition);

        child.transform.SetParent(null); // keeps its world place
        AssertNear(new Vector3(10, 4, 0), child.transform.position);
        AssertNear(new Vector3(2, 2, 2), child.transform.localScale);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(10f, 200f, 350f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var go = new GameObject("e");
        go.transform.eulerAngles = new Vector3(x, y, z);
        var back = go.transform.eulerAngles;

        var again = new GameObject("f");
        again.transform.eulerAngles = back;
        // A quaternion and its negative describe the same rotation, so a dot product near -1 is as
        // good as one near 1.
        Assert.True(Quaternion.Dot(go.transform.rotation, again.transform.rotation) is > 0.99999f or < -0.99999f);
        AssertNear(new Vector3(x, y, z), back);
    }

    [Fact]
    public void LookAtTurnsTheForwardTowardsTheTarget()
    {
        var eye = new GameObject("eye");
        eye.transform.position = new Vector3(1, 1, 1);
        eye.transform.LookAt(new Vector3(4, 5, 1));

        // The offset to the target is (3, 4, 0) with length 5, hence (0.6, 0.8, 0).
        AssertNear(new Vector3(0.6f, 0.8f, 0f), eye.transform.forward);
        Assert.True(eye.transform.up.Y > 0f);
    }

    /// <summary>
    /// Compares by distance, so the tolerance covers the three axes together. A NaN result fails
    /// too, because NaN &lt; 1e-3 is false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Not an engine object itself, but it points at one: the copy needs its own Line whose speaker
    /// is the copied child's transform.
    /// </summary>
    [Serializable]
    private sealed class Line
    {
        public string text = "";
        public Transform? speaker;
    }

    private sealed class Holder : Behaviour
    {
        public GameObject? inner;
        public Holder? innerHolder;
        public GameObject? outer;
        public List<GameObject> list = [];
        public Line? line;
        public int number;
        public int numberAtAwake;
        public Action? callback;

        /// <summary>
        /// Keeps the value seen on waking, which shows whether fields were filled before or after
        /// Awake.
        /// </summary>
        protected internal override void Awake() => numberAtAwake = number;
    }
}
