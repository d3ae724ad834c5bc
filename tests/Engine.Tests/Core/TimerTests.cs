
/*
 * Checks the calls by method name that a behaviour offers: delayed, repeating and cancelled
 * timers, and SendMessage. Tests add Recorder components, schedule their methods, advance the
 * host's clock and then read the events list, where an entry is the component's label, a dot and
 * the method. An unset label shows as r, so tests with two recorders relabel one of them to tell
 * the entries apart.
 */
namespace Tellumo.Engine.Tests.Core;

public sealed class TimerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void InvokeFiresOnceAfterItsDelay()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        r.Invoke(nameof(Recorder.Ping), 0.5f);

        // 0.49 s stops just short of the 0.5 s delay, and the next 0.02 s brings the total to 0.51
        // s, just past it.
        host.AdvanceBy(0.49f);
        Assert.DoesNotContain("r.Ping", r.events);
        Assert.True(r.IsInvoking(nameof(Recorder.Ping)));

        host.AdvanceBy(0.02f);
        Assert.Single(r.events, "r.Ping");
        Assert.False(r.IsInvoking(nameof(Recorder.Ping)));

        // Two more seconds would show a second entry if the timer had stayed scheduled after
        // firing.
        host.AdvanceBy(2f);
        Assert.Single(r.events, "r.Ping");
    }

    [Fact]
    public void InvokeRepeatingKeepsItsPeriodUntilCancelled()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        r.InvokeRepeating(nameof(Recorder.Ping), 1f, 0.5f);

        // The extra 0.01 s keeps rounding in the summed steps from missing the third call, and is
        // far too short for a fourth at 2.5.
        host.AdvanceBy(2.01f, 0.01f); // fires at 1.0, 1.5, 2.0
        Assert.Equal(3, r.events.Count(e => e == "r.Ping"));

        r.CancelInvoke(nameof(Recorder.Ping));
        host.AdvanceBy(2f);
        Assert.Equal(3, r.events.Count(e => e == "r.Ping"));
    }

    [Fact]
    public void CancelByNameLeavesOtherNamesAndCancelAllStopsEverything()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        var other = new GameObject("b").AddComponent<Recorder>();
        other.label = "o";
        r.Invoke(nameof(Recorder.Ping), 1f);
        r.Invoke(nameof(Recorder.Update), 1f);
        other.Invoke(nameof(Recorder.Ping), 1f);

        r.CancelInvoke(nameof(Recorder.Update));
        Assert.True(r.IsInvoking(nameof(Recorder.Ping)));
        Assert.False(r.IsInvoking(nameof(Recorder.Update)));

        // Without a name the cancel covers what this component still has pending, here Ping, but
        // not the timer of the same name on the other component.
        r.CancelInvoke();
        Assert.False(r.IsInvoking());
        host.AdvanceBy(1.5f);

        Assert.DoesNotContain("r.Ping", r.events);
        Assert.Contains("o.Ping", other.events);
    }

    [Fact]
    public void TimersDieWithTheirComponent()
    {
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        r.InvokeRepeating(nameof(Recorder.Ping), 0.1f, 0.1f);
        // Destroyed before the first call is due at 0.1 s, so a single Ping would mean the timer
        // outlived its component.
        EngineObject.Destroy(r);
        host.AdvanceBy(1f);

        Assert.DoesNotContain("r.Ping", r.events);
        Assert.False(r.IsInvoking());
    }

    [Fact]
    public void AnUnknownMethodIsLoggedAndNothingIsScheduled()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        r.Invoke("Missing", 0.1f);

        Assert.False(r.IsInvoking("Missing"));
        Assert.True(host.HasLog("Recorder.Missing couldn't be called"));
    }

    [Fact]
    public void NameLookUpFindsOnlyTheBehavioursOwnInstanceMethods()
    {
        var r = new GameObject("a").AddComponent<Recorder>();

        // Both names exist on the object through inheritance, so an unfiltered reflection look-up
        // would find and schedule them.
        r.Invoke(nameof(Recorder.GetHashCode), 0f); // from System.Object
        r.Invoke(nameof(Behaviour.StopAllCoroutines), 0f); // from the engine's base class

        Assert.False(r.IsInvoking());
    }

    [Fact]
    public void SendMessageCallsMatchingMethodsOfEveryBehaviourOnTheObject()
    {
        var go = new GameObject("a");
        var first = go.AddComponent<Recorder>();
        var second = go.AddComponent<Recorder>();
        second.label = "s";
        // One shared list records the order of calls across both components, which two separate
        // lists could not show.
        first.events = second.events;

        Assert.True(go.SendMessage(nameof(Recorder.Say), "hi"));
        Assert.True(go.SendMessage(nameof(Recorder.Count), 3.0f)); // a float argument reaches an int parameter
        Assert.True(go.SendMessage(nameof(Recorder.Ping)));
        Assert.False(go.SendMessage("Nobody"));

        // Messages follow the order sent, and within a message the components answer in the order
        // they were added. The filter drops lifecycle entries that second put in the shared list.
        Assert.Equal(["r.Say(hi)", "s.Say(hi)", "r.Count(3)", "s.Count(3)", "r.Ping", "s.Ping"], first.events.Where(e => !e.Contains("Awake") && !e.Contains("OnEnable")));
    }
}
