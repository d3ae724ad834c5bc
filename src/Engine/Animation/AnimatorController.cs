/*
 * Turns a controller's JSON into a checked state machine whose states hold their clips. FromJson
 * reads the object, then Validate fetches each state's clip through the caller's findClip and
 * checks names and conditions with the help of FindState and FindParameter. Problems go into the
 * caller's error list instead of stopping at the first, so one load reports them together, and a
 * controller with a problem is not returned. States, transitions and conditions refer to one
 * another by name, not by reference.
 */
namespace Tellumo.Engine;

/// <summary>
/// One state machine with its parameters: an entry state, states that play clips, and transitions
/// from a state or from any state. Read from a package's "*.controller.json" file.
/// </summary>
public sealed class AnimatorController
{
    public AnimatorControllerParameter[] parameters { get; init; } = [];

    /// <summary>The state the machine starts in.</summary>
    public required string entry { get; init; }

    public required AnimatorState[] states { get; init; }

    /// <summary>Transitions checked before the current state's own, whatever the state.</summary>
    public AnimatorStateTransition[] anyStateTransitions { get; init; } = [];

    /// <summary>
    /// Exact, case-sensitive match; gives the first state of that name, or null.
    /// </summary>
    public AnimatorState? FindState(string stateName) => Array.Find(states, s => s.name == stateName);

    public AnimatorControllerParameter? FindParameter(string parameterName) => Array.Find(parameters, p => p.name == parameterName);

    /// <summary>
    /// Reads a controller and binds its states to clips by asset name. Gives null with every problem in
    /// <paramref name="errors"/> (unknown states, parameters or clips, conditions that do not fit the parameter).
    /// </summary>
    public static AnimatorController? FromJson(ReadOnlySpan<byte> json, string assetName, Func<string, AnimationClip?> findClip, List<string> errors)
    {
        var controller = PackageJson.Read<AnimatorController>(json, assetName, out var error);
        if (controller is null)
        {
            errors.Add(error!);
            return null;
        }

        // The caller's list may already hold errors, so only growth counts: with 2 entries before
        // and 2 after, the controller is returned; with 3 after, the result is null.
        var before = errors.Count;
        controller.Validate(assetName, findClip, errors);
        return errors.Count == before ? controller : null;
    }

    private void Validate(string assetName, Func<string, AnimationClip?> findClip, List<string> errors)
    {
        // Lookups give the first match, so a second parameter of the same name could not be
        // reached. Grouping gives one message per name, even for three declarations.
        foreach (var group in parameters.GroupBy(p => p.name).Where(g => g.Count() > 1))
        {
            errors.Add($"{assetName}: parameter '{group.Key}' is declared twice");
        }

        foreach (var group in states.GroupBy(s => s.name).Where(g => g.Count() > 1))
        {
            errors.Add($"{assetName}: state '{group.Key}' is declared twice");
        }

        if (FindState(entry) is null)
        {
            errors.Add($"{assetName}: the entry state '{entry}' does not exist");
        }

        foreach (var state in states)
        {
            if (state.clipName is not null)
            {
                // Clips are bound here, during validation. A state without a clip name keeps a
                // null clip, which is no error.
                state.clip = findClip(state.clipName);
                if (state.clip is null)
                {
                    errors.Add($"{assetName}: state '{state.name}' plays clip '{state.clipName}', which is not in the package");
                }
            }

            foreach (var transition in state.transitions)
            {
                ValidateTransition(transition, $"{assetName}: state '{state.name}'", errors);
            }
        }

        foreach (var transition in anyStateTransitions)
        {
            ValidateTransition(transition, $"{assetName}: any-state", errors);
        }
    }

    private void ValidateTransition(AnimatorStateTransition transition, string where, List<string> errors)
    {
        if (FindState(transition.to) is null)
        {
            errors.Add($"{where}: transition to '{transition.to}', which does not exist");
        }

        foreach (var condition in transition.conditions)
        {
            var parameter = FindParameter(condition.parameter);
            if (parameter is null)
            {
                errors.Add($"{where}: transition to '{transition.to}' tests parameter '{condition.parameter}', which is not declared");
                // Without a declared parameter there is no type to check the mode against; the
                // remaining conditions are still checked.
                continue;
            }

            // Bools take If and IfNot, triggers only If, ints the four comparisons. Floats fall to
            // the last arm, which leaves out Equals and NotEqual, so a Float tested with Equals is
            // reported.
            var fits = parameter.type switch
            {
                AnimatorControllerParameterType.Bool => condition.mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot,
                AnimatorControllerParameterType.Trigger => condition.mode is AnimatorConditionMode.If,
                AnimatorControllerParameterType.Int => condition.mode is AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual or AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
                _ => condition.mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
            };
            if (!fits)
            {
                errors.Add($"{where}: condition '{condition.mode}' does not apply to {parameter.type} parameter '{parameter.name}'");
            }
        }
    }
}
