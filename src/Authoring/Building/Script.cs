using System.Text.Json.Nodes;

namespace Tellumo.Authoring.Building;

/// <summary>
/// A story's script as one linear state machine: states that play for their length, states that wait
/// on the animator bool "Next" after an entry point armed a line or a step, and a last state that ends
/// the story. Each state's clip is written as "&lt;State&gt;.clip.json".
/// </summary>
internal sealed class Script
{
    private enum Leave
    {
        AtEnd,
        OnNext,
        OnResult,
        ByDir,
        Way,
        OnBool,
        ByResult,
        Miss,
    }

    private readonly List<(string Name, JsonObject Clip, Leave Leave)> states = [];

    /// <summary>The animator bool each <see cref="Leave.OnBool"/> state leaves on, by state.</summary>
    private readonly Dictionary<string, string> bools = [];

    /// <summary>A state that plays its clip once and moves on.</summary>
    public void Play(string state, double length, JsonObject[] curves, params JsonObject[] events) =>
        states.Add((state, Obj.Clip(length, false, curves, events), Leave.AtEnd));

    /// <summary>
    /// A step: a short state whose event calls <paramref name="method"/> (which clears "Next" and arms
    /// the step), then a looping idle state left once "Next" is raised.
    /// </summary>
    public void Wait(string state, string method, string? argument, double idleLength, JsonObject[] idleCurves, int? mode = null)
    {
        states.Add((state, Obj.Clip(0, false, [], [Obj.Event(0, method, argument, integer: mode)]), Leave.AtEnd));
        states.Add((state + "Idle", Obj.Clip(idleLength, true, idleCurves, []), Leave.OnNext));
    }

    /// <summary>A step that ends by writing 1 to the animator integer "Result" instead of raising "Next".</summary>
    public void WaitForResult(string state, string method, string argument, double idleLength, JsonObject[] idleCurves)
    {
        states.Add((state, Obj.Clip(0, false, [], [Obj.Event(0, method, argument)]), Leave.AtEnd));
        states.Add((state + "Idle", Obj.Clip(idleLength, true, idleCurves, []), Leave.OnResult));
    }

    /// <summary>A step armed by an entry point that takes a mode number.</summary>
    public void Wait(string state, string method, int mode, double idleLength, JsonObject[] idleCurves)
    {
        states.Add((state, Obj.Clip(0, false, [], [Obj.Event(0, method, integer: mode)]), Leave.AtEnd));
        states.Add((state + "Idle", Obj.Clip(idleLength, true, idleCurves, []), Leave.OnNext));
    }

    /// <summary>
    /// A choice: the event calls <paramref name="method"/>, which arms it, and the idle loop is left for
    /// the way whose number (1, 2, …) the step writes to the animator integer "Dir". Every way plays
    /// once and goes on to the state added after the choice.
    /// </summary>
    public void Choose(string state, string method, double idleLength, JsonObject[] idleCurves, params (string State, double Length, JsonObject[] Curves)[] ways)
    {
        states.Add((state, Obj.Clip(0, false, [], [Obj.Event(0, method)]), Leave.AtEnd));
        states.Add((state + "Idle", Obj.Clip(idleLength, true, idleCurves, []), Leave.ByDir));
        foreach (var way in ways)
        {
            states.Add((way.State, Obj.Clip(way.Length, false, way.Curves, []), Leave.Way));
        }
    }

    /// <summary>
    /// A step that lights the picture as it goes: the event calls <paramref name="method"/> with
    /// <paramref name="mode"/>, which arms it; the idle loop moves on to each stage's looping state when
    /// the step raises the animator bool of that stage, in order, and the last stage leaves on "Next".
    /// </summary>
    public void Stages(string state, string method, int mode, double idleLength, JsonObject[] idleCurves, params (string Bool, double Length, JsonObject[] Curves)[] stages)
    {
        states.Add((state, Obj.Clip(0, false, [], [Obj.Event(0, method, integer: mode)]), Leave.AtEnd));
        states.Add((state + "Idle", Obj.Clip(idleLength, true, idleCurves, []), Leave.OnBool));
        bools[state + "Idle"] = stages[0].Bool;
        for (var i = 0; i < stages.Length; i++)
        {
            var name = state + stages[i].Bool;
            var last = i == stages.Length - 1;
            states.Add((name, Obj.Clip(stages[i].Length, true, stages[i].Curves, []), last ? Leave.OnNext : Leave.OnBool));
            if (!last)
            {
                bools[name] = stages[i + 1].Bool;
            }
        }
    }

    /// <summary>
    /// A question with one right answer: the event calls SetTouchEnable with the name of the right
    /// thing, and the idle loop is left on the animator integer "Result". A wrong thing (-1) plays
    /// the miss clip, which closes the step and then asks again; the right one (1) closes
    /// the step and goes on to the state added after the question.
    /// </summary>
    public void Answer(string state, string answer, double idleLength, JsonObject[] idleCurves, double missLength, JsonObject[] missCurves)
    {
        states.Add((state, Obj.Clip(0, false, [], [Obj.Event(0, "SetTouchEnable", answer)]), Leave.AtEnd));
        states.Add((state + "Idle", Obj.Clip(idleLength, true, idleCurves, []), Leave.ByResult));
        states.Add((state + "Miss", Obj.Clip(missLength, false, missCurves, [Obj.Event(0, "SetTouchDisable")]), Leave.Miss));
        states.Add((state + "Right", Obj.Clip(0, false, [], [Obj.Event(0, "SetTouchDisable")]), Leave.AtEnd));
    }

    /// <summary>The last state of a model that never ends: loops its clip for as long as it is shown.</summary>
    public void Loop(string state, double length, JsonObject[] curves) =>
        states.Add((state, Obj.Clip(length, true, curves, []), Leave.AtEnd));

    /// <summary>The last state: plays its clip and calls End at its close.</summary>
    public void Finish(string state, double length, JsonObject[] curves, params JsonObject[] events) =>
        states.Add((state, Obj.Clip(length, false, curves, [.. events, Obj.Event(length, "End")]), Leave.AtEnd));

    public void WriteTo(StoryFiles files, string controllerName)
    {
        var stateList = new JsonArray();
        for (var i = 0; i < states.Count; i++)
        {
            var (name, clip, leave) = states[i];
            files.AssetJson(name + ".clip.json", clip);
            var state = new JsonObject { ["name"] = name, ["clip"] = name + ".clip.json" };
            var transitions = Transitions(i, leave);
            if (transitions.Count > 0)
            {
                state["transitions"] = transitions;
            }

            stateList.Add(state);
        }

        var parameters = new JsonArray(new JsonObject { ["name"] = "Next", ["type"] = "Bool", ["default"] = false });
        if (states.Any(s => s.Leave == Leave.ByDir))
        {
            parameters.Add(new JsonObject { ["name"] = "Dir", ["type"] = "Int", ["default"] = 0 });
        }

        if (states.Any(s => s.Leave is Leave.OnResult or Leave.ByResult))
        {
            parameters.Add(new JsonObject { ["name"] = "Result", ["type"] = "Int", ["default"] = 0 });
        }

        foreach (var name in bools.Values.Distinct())
        {
            parameters.Add(new JsonObject { ["name"] = name, ["type"] = "Bool", ["default"] = false });
        }

        files.AssetJson(controllerName, new JsonObject
        {
            ["parameters"] = parameters,
            ["entry"] = states[0].Name,
            ["states"] = stateList,
        });
    }

    private JsonArray Transitions(int i, Leave leave)
    {
        // A way, like the choice before it, goes on to the first state after all the ways.
        var after = i + 1;
        while (leave is Leave.Way or Leave.ByDir && after < states.Count && states[after].Leave == Leave.Way)
        {
            after++;
        }

        var transitions = new JsonArray();
        if (leave == Leave.ByResult)
        {
            transitions.Add(ByResult(states[i + 2].Name, 1));
            transitions.Add(ByResult(states[i + 1].Name, -1));
        }
        else if (leave == Leave.Miss)
        {
            transitions.Add(new JsonObject { ["to"] = states[i - 2].Name, ["exitTime"] = 1 });
        }
        else if (leave == Leave.ByDir)
        {
            for (var way = i + 1; way < after; way++)
            {
                transitions.Add(new JsonObject
                {
                    ["to"] = states[way].Name,
                    ["conditions"] = new JsonArray(new JsonObject { ["parameter"] = "Dir", ["mode"] = "Equals", ["threshold"] = way - i }),
                });
            }
        }
        else if ((leave == Leave.Way ? after : i + 1) is var next && next < states.Count)
        {
            var transition = new JsonObject { ["to"] = states[next].Name };
            if (leave is Leave.OnNext or Leave.OnBool)
            {
                transition["conditions"] = new JsonArray(new JsonObject { ["parameter"] = leave == Leave.OnNext ? "Next" : bools[states[i].Name], ["mode"] = "If" });
            }
            else if (leave == Leave.OnResult)
            {
                transition["conditions"] = new JsonArray(new JsonObject { ["parameter"] = "Result", ["mode"] = "Equals", ["threshold"] = 1 });
            }
            else
            {
                transition["exitTime"] = 1;
            }

            transitions.Add(transition);
        }

        return transitions;
    }

    private static JsonObject ByResult(string to, int result) => new()
    {
        ["to"] = to,
        ["conditions"] = new JsonArray(new JsonObject { ["parameter"] = "Result", ["mode"] = "Equals", ["threshold"] = result }),
    };
}
