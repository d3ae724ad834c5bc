/*
 * Tests a story's templates and animators and writes what it finds into a CheckReport. Check reads
 * the entries, walks the objects of each template and hands every animator's controller to
 * CheckController, which tests clip events, curve paths and the ways out of each state with the
 * help of CanBeTaken and HoldsAtStart. Nothing is kept between calls. One finding does not stop
 * the rest, but entries that cannot be read or loaded end the check.
 */
using System.Text.Json;
using Tellumo.Engine;

namespace Tellumo.Formats.Packages;

/// <summary>
/// Checks a story beyond what loading checks: every clip event reaches a method of a component on the
/// animator's object that takes its argument; every state that waits can be left, through an exit
/// time or parameters that a component of the model declares it sets (or that start satisfied);
/// every curve path exists. Component types come from <see cref="ComponentRegistry"/>, so the
/// application registers its story components before checking.
/// </summary>
public static class StoryChecker
{
    public static CheckReport Check(string path)
    {
        var report = new CheckReport(path);
        var entries = StorySource.ReadFolderOrPackage(path, out var error);
        if (entries is null)
        {
            report.errors.Add(error!);
            return report;
        }

        Check(entries, report);
        return report;
    }

    public static void Check(IReadOnlyDictionary<string, byte[]> entries, CheckReport report)
    {
        var package = StoryPackage.FromEntries(entries, report.errors);
        if (package is null)
        {
            return;
        }

        foreach (var templateName in package.templateNames.Order(StringComparer.Ordinal))
        {
            var template = package.LoadTemplate(templateName)!;
            // Setters come from the whole template, not just the animator's object, so a component
            // on a parent or child also counts as setting a parameter.
            var setters = template.root.SelfAndDescendants()
                .SelectMany(n => n.components)
                .SelectMany(c => ComponentRegistry.ParametersSetBy(c.type))
                .ToHashSet(StringComparer.Ordinal);
            foreach (var node in template.root.SelfAndDescendants())
            {
                var where = $"{templateName}: object '{(node.path.Length == 0 ? node.name : node.path)}'";
                foreach (var animator in node.components.Where(c => c.type == typeof(Animator)))
                {
                    var controller = Controller(animator, package);
                    if (controller is null)
                    {
                        report.warnings.Add($"{where}: Animator has no controller");
                        continue;
                    }

                    CheckController(controller, node, template.root, setters, where, report);
                }
            }
        }
    }

    /// <summary>
    /// Null when the field is absent, is not a JSON object or has no "asset" property; Check turns
    /// that into a warning and goes on with the next animator.
    /// </summary>
    private static AnimatorController? Controller(TemplateComponent animator, StoryPackage package) =>
        animator.fields.TryGetValue(nameof(Animator.runtimeAnimatorController), out var value)
        && value.ValueKind == JsonValueKind.Object && value.TryGetProperty("asset", out var asset)
            ? package.LoadAsset<AnimatorController>(asset.GetString()!)
            : null;

    private static void CheckController(AnimatorController controller, TemplateNode node, TemplateNode root, HashSet<string> setters, string where, CheckReport report)
    {
        var paths = root.SelfAndDescendants().Select(n => n.path).ToHashSet(StringComparer.Ordinal);
        foreach (var state in controller.states)
        {
            var stateWhere = $"{where}: state '{state.name}'";
            foreach (var e in state.clip?.events ?? [])
            {
                if (!node.components.Any(c => ComponentRegistry.AcceptsMessage(c.type, e.method, e.argument)))
                {
                    var argument = e.argument is null ? "no argument" : $"a {e.argument.GetType().Name} argument";
                    report.errors.Add($"{stateWhere}: clip '{state.clipName}' event '{e.method}' at {e.time}: no component of this object has a method '{e.method}' that takes {argument}");
                }
            }

            foreach (var curve in state.clip?.curves ?? [])
            {
                // Curve paths are relative to the animator's object, while the set holds paths
                // from the template root. Below object 'body', curve 'arm' becomes 'body/arm' and
                // an empty curve path means 'body' itself; the empty cases are split off so that
                // no stray '/' spoils the lookup.
                var target = curve.path.Length == 0 ? node.path : node.path.Length == 0 ? curve.path : node.path + "/" + curve.path;
                if (!paths.Contains(target))
                {
                    report.errors.Add($"{stateWhere}: clip '{state.clipName}' animates '{curve.path}', which is not below this object");
                }
            }

            // An any-state transition back to the same state is no exit, so it is left out. A
            // state with no ways at all passes the test below, as it waits on nothing.
            var ways = controller.anyStateTransitions.Where(t => t.to != state.name).Concat(state.transitions).ToArray();
            if (ways.Length > 0 && !ways.Any(t => CanBeTaken(t, controller, setters)))
            {
                var waitsOn = string.Join(", ", ways.SelectMany(t => t.conditions).Select(c => $"\"{c.parameter}\"").Distinct());
                report.errors.Add($"{stateWhere} has no way out: it waits on {waitsOn}, which no component of the model declares it sets");
            }
        }
    }

    /// <summary>
    /// All is true for an empty list, so a transition without conditions counts as takeable. The
    /// parameter is looked up only when no component sets it.
    /// </summary>
    private static bool CanBeTaken(AnimatorStateTransition transition, AnimatorController controller, HashSet<string> setters) =>
        transition.conditions.All(c => setters.Contains(c.parameter) || HoldsAtStart(c, controller.FindParameter(c.parameter)!));

    private static bool HoldsAtStart(AnimatorCondition condition, AnimatorControllerParameter parameter)
    {
        // True counts as 1, a number as itself and anything else, a missing default included, as
        // 0. So a parameter without a default meets IfNot at once but fails Greater with threshold
        // 0.
        var start = parameter.defaultValue.ValueKind switch
        {
            JsonValueKind.True => 1f,
            JsonValueKind.Number => parameter.defaultValue.GetSingle(),
            _ => 0f,
        };
        return condition.mode switch
        {
            AnimatorConditionMode.If => start != 0f,
            AnimatorConditionMode.IfNot => start == 0f,
            AnimatorConditionMode.Equals => start == condition.threshold,
            AnimatorConditionMode.NotEqual => start != condition.threshold,
            AnimatorConditionMode.Greater => start > condition.threshold,
            _ => start < condition.threshold,
        };
    }
}
