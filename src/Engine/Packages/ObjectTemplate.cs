/*
 * Turns a template tree into live objects in two passes. Build creates the objects and components
 * from the top down, noting each by path or in a pending list; Instantiate then fills the fields,
 * with InstanceResolver turning references into the objects just built or into package assets and
 * templates. The split lets a field refer to an object that comes later in the tree. Waking is
 * suspended throughout, so Awake sees finished fields.
 */
namespace Tellumo.Engine;

/// <summary>An object tree of a story package that can be instantiated into the scene, any number of times.</summary>
public sealed class ObjectTemplate
{
    internal ObjectTemplate(string name, TemplateNode root, StoryPackage package)
    {
        this.name = name;
        this.root = root;
        this.package = package;
    }

    public string name { get; }

    public TemplateNode root { get; }

    internal StoryPackage package { get; }

    /// <summary>
    /// Builds the tree in the active scene (under <paramref name="parent"/> if given). Behaviours wake only
    /// after every object exists and every field is set. Null once the package is unloaded.
    /// </summary>
    public GameObject? Instantiate(Transform? parent = null)
    {
        if (package.isUnloaded)
        {
            Log.Error($"[StoryPackage] {name} cannot be instantiated: its package is unloaded");
            return null;
        }

        var built = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var pending = new List<(TemplateComponent Source, Component Target)>();
        World.SuspendAwake();
        try
        {
            var top = Build(root, parent, built, pending);
            var resolver = new InstanceResolver(built, package);
            var errors = new List<string>();
            foreach (var (source, target) in pending)
            {
                foreach (var (fieldName, json) in source.fields)
                {
                    // Relies on the field names having been accepted by FindMember beforehand; the
                    // result is not checked for null.
                    var member = ComponentRegistry.FindMember(source.type, fieldName)!;
                    var value = TemplateValueReader.Read(json, member.type, resolver, $"{name}: {source.typeName}.{fieldName}", errors);
                    // Null cannot go into a value type, so an int member without a value keeps its
                    // default, while a Transform member is set to null.
                    if (value is not null || !member.type.IsValueType)
                    {
                        member.SetValue(target, value);
                    }
                }
            }

            // Errors do not stop the build: the object is still returned, with the affected fields
            // unfilled.
            foreach (var error in errors)
            {
                Log.Error($"[StoryPackage] {error}");
            }

            package.Track(top);
            return top;
        }
        finally
        {
            // Must run even after an exception, or the depth would stay above zero and no
            // behaviour would wake again. Awake and OnEnable run here, before the caller receives
            // the object.
            World.ResumeAwake();
        }
    }

    private static GameObject Build(TemplateNode node, Transform? parent, Dictionary<string, GameObject> built, List<(TemplateComponent, Component)> pending)
    {
        var go = new GameObject(node.name) { tag = node.tag, layer = node.layer };
        go.SetActive(node.active);
        if (parent is not null)
        {
            // The local pose is written just below, so keeping the world position would be wasted
            // work.
            go.transform.SetParent(parent, worldPositionStays: false);
        }

        go.transform.localPosition = node.localPosition;
        go.transform.localRotation = node.localRotation;
        go.transform.localScale = node.localScale;
        // If two nodes share a path, references go to the first one built.
        built.TryAdd(node.path, go);
        foreach (var source in node.components)
        {
            var component = ComponentRegistry.Create(source.typeName);
            if (component is Behaviour behaviour)
            {
                // Set before the component joins the object, so it arrives in its saved state.
                behaviour.enabled = source.enabled;
            }

            go.AddComponent(component);
            pending.Add((source, component));
        }

        foreach (var child in node.children)
        {
            Build(child, go.transform, built, pending);
        }

        return go;
    }

    private sealed class InstanceResolver(Dictionary<string, GameObject> built, StoryPackage package) : ITemplateValueResolver
    {
        public object? Object(string path, Type fieldType, string where, List<string> errors)
        {
            // An unknown path gives null without an error entry, and Instantiate then stores that
            // null.
            if (!built.TryGetValue(path, out var go))
            {
                return null;
            }

            // GameObject and Transform members are answered directly; other types are looked up
            // among the object's components.
            return fieldType == typeof(GameObject) ? go : fieldType == typeof(Transform) ? go.transform : go.GetComponent(fieldType);
        }

        public object? Asset(string name, Type fieldType, string where, List<string> errors) =>
            package.GetAsset(name) is { } asset ? PackageAssetFit.For(name, asset, fieldType) : null;

        /// <summary>
        /// Hands over the template itself; nothing is instantiated here.
        /// </summary>
        public object? Template(string name, string where, List<string> errors) => package.LoadTemplate(name);
    }
}
