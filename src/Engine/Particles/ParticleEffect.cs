using System.Text.Json;
using Tellumo.Engine.Media;

namespace Tellumo.Engine;

/// <summary>
/// A built-in particle effect: a JSON object of <see cref="ParticleSystem"/> fields, written as a package
/// writes them, with the texture as {"asset": "Particles/Textures/Name"} from the built-in resources.
/// Each <see cref="Instantiate"/> makes a new emitter object; one-shot effects end with the stop action
/// Destroy, so how long a copy lives is a property of the effect.
/// </summary>
public sealed class ParticleEffect
{
    private readonly (string Field, PackageMember Member, JsonElement Value)[] settings;

    private ParticleEffect(string name, (string, PackageMember, JsonElement)[] settings)
    {
        this.name = name;
        this.settings = settings;
    }

    public string name { get; }

    /// <summary>Reads and checks an effect file; a file that is not a valid effect is refused with every fault in the message.</summary>
    public static ParticleEffect Parse(string name, string json)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(json);
            root = document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not JSON: {e.Message}", e);
        }

        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("an effect is a JSON object of particle system fields");
        }

        var errors = new List<string>();
        var settings = new List<(string, PackageMember, JsonElement)>();
        foreach (var property in root.EnumerateObject())
        {
            if (ComponentRegistry.FindMember(typeof(ParticleSystem), property.Name) is not { } member)
            {
                errors.Add($"unknown field '{property.Name}'");
                continue;
            }

            TemplateValueReader.Read(property.Value, member.type, BuiltinResolver.Instance, property.Name, errors);
            settings.Add((property.Name, member, property.Value));
        }

        if (errors.Count > 0)
        {
            throw new InvalidDataException(string.Join("; ", errors));
        }

        return new ParticleEffect(name, [.. settings]);
    }

    internal static ParticleEffect Load(string file) => Parse(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));

    /// <summary>A new playing copy of the effect, named as copies are ("Name(Clone)"), under <paramref name="parent"/> at its origin, unturned and unscaled.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        World.SuspendAwake();
        try
        {
            var go = new GameObject(name + "(Clone)");
            if (parent is not null)
            {
                go.transform.SetParent(parent, worldPositionStays: false);
            }

            var system = (ParticleSystem)go.AddComponent(new ParticleSystem());
            var errors = new List<string>();
            foreach (var (field, member, json) in settings)
            {
                // Read afresh for each copy, so copies share no arrays.
                var value = TemplateValueReader.Read(json, member.type, BuiltinResolver.Instance, $"{name}.{field}", errors);
                if (value is not null || !member.type.IsValueType)
                {
                    member.SetValue(system, value);
                }
            }

            foreach (var error in errors)
            {
                Log.Error($"[ParticleEffect] {error}");
            }

            return go;
        }
        finally
        {
            World.ResumeAwake();
        }
    }

    /// <summary>Effects name only built-in textures; they hold no objects or templates.</summary>
    private sealed class BuiltinResolver : ITemplateValueResolver
    {
        public static readonly BuiltinResolver Instance = new();

        public object? Object(string path, Type fieldType, string where, List<string> errors)
        {
            errors.Add($"{where}: an effect cannot refer to objects");
            return null;
        }

        public object? Asset(string name, Type fieldType, string where, List<string> errors)
        {
            if (fieldType != typeof(Texture2D) || Resources.Load<Texture2D>(name) is not { } texture)
            {
                errors.Add($"{where}: no built-in texture '{name}'");
                return null;
            }

            return texture;
        }

        public object? Template(string name, string where, List<string> errors)
        {
            errors.Add($"{where}: an effect cannot refer to templates");
            return null;
        }
    }
}
