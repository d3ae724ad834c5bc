/*
 * Builds the JSON for scene objects, their components and their animation clips as small pieces
 * that callers nest inside one another. Node holds components and child nodes; Shape and Touchable
 * make component arrays for it, and Part joins the two for a plain shape. Curve, Active and Event
 * make the pieces that Clip gathers. Nothing is kept between calls, so the order of calls is free.
 * A JsonNode can have only one parent, so build a piece afresh for each place it is used; adding
 * the same one twice throws.
 */
using System.Text.Json.Nodes;

namespace Tellumo.Authoring.Building;

/// <summary>Builds the JSON of template objects, components, references and animation curves.</summary>
internal static class Obj
{
    /// <summary>
    /// Takes ownership of the components and children, which become part of this node's tree. A
    /// setting is written only when it differs from its default, so a bare call gives an object
    /// with nothing but a name.
    /// </summary>
    public static JsonObject Node(string name, double[]? position = null, double[]? rotation = null, double[]? scale = null, JsonObject[]? components = null, JsonObject[]? children = null, bool active = true)
    {
        var node = new JsonObject { ["name"] = name };
        if (!active)
        {
            node["active"] = false;
        }

        var transform = new JsonObject();
        if (position is not null)
        {
            transform["position"] = Numbers(position);
        }

        if (rotation is not null)
        {
            transform["rotation"] = Numbers(rotation);
        }

        if (scale is not null)
        {
            transform["scale"] = Numbers(scale);
        }

        // The transform is attached only if at least one of its three parts was given, so no empty
        // object is written.
        if (transform.Count > 0)
        {
            node["transform"] = transform;
        }

        if (components is { Length: > 0 })
        {
            node["components"] = new JsonArray([.. components]);
        }

        if (children is { Length: > 0 })
        {
            node["children"] = new JsonArray([.. children]);
        }

        return node;
    }

    /// <summary>
    /// Null and empty fields both leave the "fields" key out. A filled object is attached itself,
    /// not copied, so it can't be handed to a second component.
    /// </summary>
    public static JsonObject Component(string type, JsonObject? fields = null)
    {
        var component = new JsonObject { ["type"] = type };
        if (fields is { Count: > 0 })
        {
            component["fields"] = fields;
        }

        return component;
    }

    /// <summary>A visible primitive: mesh, material colour and optional texture.</summary>
    public static JsonObject[] Shape(string primitive, string colour, string? texture = null, bool unlit = false)
    {
        var material = new JsonObject { ["color"] = colour };
        if (texture is not null)
        {
            material["mainTexture"] = Asset(texture);
        }

        if (unlit)
        {
            material["unlit"] = true;
        }

        return
        [
            Component("MeshFilter", new JsonObject { ["primitive"] = primitive }),
            Component("MeshRenderer", new JsonObject { ["material"] = material }),
        ];
    }

    /// <summary>A shape child in one call.</summary>
    public static JsonObject Part(string name, string primitive, string colour, double[] position, double[] scale, double[]? rotation = null, string? texture = null) =>
        Node(name, position, rotation, scale, Shape(primitive, colour, texture));

    /// <summary>A shape the step component can hit: collider and physics body beside the mesh.</summary>
    public static JsonObject[] Touchable(string primitive, string colour, string? texture = null, string? sound = null)
    {
        // Only "Sphere" gets a sphere collider; every other primitive, a capsule or cylinder
        // included, is given a box. The shape's own two components stay first in the list.
        var components = new List<JsonObject>(Shape(primitive, colour, texture)) { Component(primitive == "Sphere" ? "SphereCollider" : "BoxCollider"), Component("PhysicsBody") };
        if (sound is not null)
        {
            // With playOnAwake off the clip stays silent when the object appears and waits to be
            // started.
            components.Add(Component("AudioSource", new JsonObject { ["clip"] = Asset(sound), ["playOnAwake"] = false }));
        }

        return [.. components];
    }

    /// <summary>A touch target whose box collider is <paramref name="reach"/> times the shape, so a small finger finds it.</summary>
    public static JsonObject[] Touchable(string colour, string texture, string sound, double reach) =>
    [
        .. Shape("Cube", colour, texture),
        Component("BoxCollider", new JsonObject { ["size"] = Numbers(reach, reach, reach) }),
        Component("PhysicsBody"),
        Component("AudioSource", new JsonObject { ["clip"] = Asset(sound), ["playOnAwake"] = false }),
    ];

    /// <summary>
    /// Gives a new object on each call, so the same asset name can be used in many places without
    /// breaking the one-parent rule.
    /// </summary>
    public static JsonObject Asset(string name) => new() { ["asset"] = name };

    public static JsonObject Ref(string path) => new() { ["ref"] = path };

    /// <summary>
    /// Rounds to four decimals to keep computed values short: 0.1 + 0.2 is written as 0.3, not
    /// 0.30000000000000004. Transforms and curve values pass through here, while curve and event
    /// times are written unrounded.
    /// </summary>
    public static JsonArray Numbers(params double[] values) => new([.. values.Select(v => (JsonNode)JsonValue.Create(Math.Round(v, 4)))]);

    /// <summary>A curve of 3-vectors at the given times.</summary>
    public static JsonObject Curve(string path, string property, params (double Time, double[] Value)[] keys) => new()
    {
        ["path"] = path,
        ["property"] = property,
        ["keys"] = new JsonArray([.. keys.Select(k => (JsonNode)new JsonObject { ["time"] = k.Time, ["value"] = Numbers(k.Value) })]),
    };

    /// <summary>A stepped on/off curve.</summary>
    public static JsonObject Active(string path, params (double Time, bool On)[] keys) => new()
    {
        ["path"] = path,
        ["property"] = "active",
        ["keys"] = new JsonArray([.. keys.Select(k => (JsonNode)new JsonObject { ["time"] = k.Time, ["value"] = k.On })]),
    };

    /// <summary>
    /// An argument is written when it is not null, so a number or integer of 0 still appears in the
    /// JSON. Script, for one, passes a step's mode as the integer and its argument as the text.
    /// </summary>
    public static JsonObject Event(double time, string method, string? text = null, double? number = null, int? integer = null)
    {
        var e = new JsonObject { ["time"] = time, ["method"] = method };
        if (integer is not null)
        {
            e["int"] = integer;
        }

        if (text is not null)
        {
            e["string"] = text;
        }

        if (integer is not null)
        {
            e["int"] = integer;
        }

        if (number is not null)
        {
            e["float"] = number;
        }

        return e;
    }

    /// <summary>
    /// A length of 0 is allowed: Script uses it for states that just fire an event at time 0 and
    /// move on. Looping is written only when on, and empty curve or event arrays are left out.
    /// </summary>
    public static JsonObject Clip(double length, bool loop, JsonObject[] curves, JsonObject[] events)
    {
        var clip = new JsonObject { ["length"] = length };
        if (loop)
        {
            clip["loop"] = true;
        }

        if (curves.Length > 0)
        {
            clip["curves"] = new JsonArray([.. curves]);
        }

        if (events.Length > 0)
        {
            clip["events"] = new JsonArray([.. events]);
        }

        return clip;
    }
}
