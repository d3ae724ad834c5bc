using System.Text.Json.Nodes;

namespace Tellumo.Authoring.Building;

/// <summary>
/// A story's script as one linear state machine: states that play for their length, states that wait
/// on the animator bool "Next" after an entry point armed a line or a step, and a last state that ends
/// the story. Each state's clip is written as "&lt;State&gt;.clip.json".
/// </summary>
internal sealed class Script
{
    private readonly List<(string Name, JsonObject Clip, bool WaitsForNext)> states = [];

    /// <summary>A state that plays its clip once and moves on.</summary>
    public void Play(string state, double length, JsonObject[] curves, params JsonObject[] events) =>
        states.Add((state, Obj.Clip(length, false, curves, events), false));

    /// <summary>
    /// A step: a short state whose event calls <paramref name="method"/> (which clears "Next" and arms
    /// the step), then a looping idle state left once "Next" is raised.
    /// </summary>
    public void Wait(string state, string method, string? argument, double idleLength, JsonObject[] idleCurves, int? mode = null)
    {
        states.Add((state, Obj.Clip(0, false, [], [Obj.Event(0, method, argument, integer: mode)]), false));
        states.Add((state + "Idle", Obj.Clip(idleLength, true, idleCurves, []), true));
    }

    /// <summary>The last state of a model that never ends: loops its clip for as long as it is shown.</summary>
    public void Loop(string state, double length, JsonObject[] curves) =>
        states.Add((state, Obj.Clip(length, true, curves, []), false));

    /// <summary>The last state: plays its clip and calls End at its close.</summary>
    public void Finish(string state, double length, JsonObject[] curves, params JsonObject[] events) =>
        states.Add((state, Obj.Clip(length, false, curves, [.. events, Obj.Event(length, "End")]), false));

    public void WriteTo(StoryFiles files, string controllerName)
    {
        var stateList = new JsonArray();
        for (var i = 0; i < states.Count; i++)
        {
            var (name, clip, waits) = states[i];
            files.AssetJson(name + ".clip.json", clip);
            var state = new JsonObject { ["name"] = name, ["clip"] = name + ".clip.json" };
            if (i + 1 < states.Count)
            {
                var transition = new JsonObject { ["to"] = states[i + 1].Name };
                if (waits)
                {
                    transition["conditions"] = new JsonArray(new JsonObject { ["parameter"] = "Next", ["mode"] = "If" });
                }
                else
                {
                    transition["exitTime"] = 1;
                }

                state["transitions"] = new JsonArray(transition);
            }

            stateList.Add(state);
        }

        files.AssetJson(controllerName, new JsonObject
        {
            ["parameters"] = new JsonArray(new JsonObject { ["name"] = "Next", ["type"] = "Bool", ["default"] = false }),
            ["entry"] = states[0].Name,
            ["states"] = stateList,
        });
    }
}
