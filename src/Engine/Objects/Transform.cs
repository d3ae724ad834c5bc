/*
 * Holds each object's pose relative to its parent and works out world values on demand by walking
 * up the parent chain, so nothing is cached and moving a parent moves its descendants with no
 * further step. World setters go the other way: they convert through the parent and write only the
 * local fields. The tree is kept twice, as a parent reference and as the parent's ordered child
 * list, and both sides must change together, as in SetParent and DetachForDestroy. Transforms
 * without a parent are listed by the scene instead.
 */
using System.Numerics;

namespace Tellumo.Engine;

/// <summary>
/// Position, rotation and scale of a game object relative to its parent. The world is right-handed
/// with y up; an object's forward is its local -z, so a camera looks along -z like an OpenGL camera.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> children = [];
    private Vector3 position0;
    private Quaternion rotation0 = Quaternion.Identity;
    private Vector3 scale0 = Vector3.One;

    public Transform? parent { get; private set; }

    public int childCount => children.Count;

    public Vector3 localPosition
    {
        get => position0;
        set => position0 = value;
    }

    public Quaternion localRotation
    {
        get => rotation0;
        // Keeps the stored rotation at unit length, which the products and inverses below rely on.
        set => rotation0 = Quaternion.Normalize(value);
    }

    public Vector3 localScale
    {
        get => scale0;
        set => scale0 = value;
    }

    public Vector3 localEulerAngles
    {
        get => MathUtil.ToEuler(rotation0);
        set => rotation0 = MathUtil.FromEuler(value);
    }

    /// <summary>Local to world, in the row-vector convention of System.Numerics (point * matrix).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            // With row vectors the leftmost matrix acts first: scale, then rotation, then
            // translation. With scale 2 and translation (5, 0, 0), the point (1, 0, 0) becomes 2,
            // then 7; translating first would give 12.
            var local = Matrix4x4.CreateScale(scale0) * Matrix4x4.CreateFromQuaternion(rotation0) * Matrix4x4.CreateTranslation(position0);
            return parent is null ? local : local * parent.localToWorldMatrix;
        }
    }

    /// <summary>
    /// A zero scale on this transform or an ancestor leaves no inverse; callers then get the
    /// identity, and points pass through unchanged.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 position
    {
        // The local position is a point in the parent's space, so the parent's matrix applies and
        // this transform's own rotation and scale play no part.
        get => parent is null ? position0 : Vector3.Transform(position0, parent.localToWorldMatrix);
        set => position0 = parent is null ? value : Vector3.Transform(value, parent.worldToLocalMatrix);
    }

    public Quaternion rotation
    {
        // Quaternion products act right to left, the reverse of the matrices above: the local
        // rotation first, then the parent's. The setter solves the same equation for the local
        // part.
        get => parent is null ? rotation0 : Quaternion.Normalize(parent.rotation * rotation0);
        set => rotation0 = parent is null ? Quaternion.Normalize(value) : Quaternion.Normalize(Quaternion.Inverse(parent.rotation) * value);
    }

    public Vector3 eulerAngles
    {
        get => MathUtil.ToEuler(rotation);
        set => rotation = MathUtil.FromEuler(value);
    }

    /// <summary>World scale, exact for uniform scales and an approximation under rotated non-uniform parents.</summary>
    public Vector3 lossyScale => parent is null ? scale0 : scale0 * parent.lossyScale;

    public Vector3 forward => Vector3.Transform(-Vector3.UnitZ, rotation);

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Transform root => parent is null ? this : parent.root;

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// The fallback serves only transforms without a parent, whose order the scene keeps.
    /// </summary>
    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? gameObject.RootIndex();

    public void SetAsLastSibling()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent.children.Add(this);
        }
    }

    public void SetAsFirstSibling()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent.children.Insert(0, this);
        }
    }

    /// <summary>A direct child by name, or a path of names joined by '/'; inactive children count.</summary>
    public Transform? Find(string path)
    {
        // Descends one level per name. Where siblings share a name, the first in sibling order
        // wins, with no return to try the others.
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as its own child; SetParent needs that to refuse
        // parenting a transform to itself.
        for (var t = this; t is not null; t = t.parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
        {
            return;
        }

        // A loop in the tree would make the recursive world getters run without end.
        if (newParent is not null && newParent.IsChildOf(this))
        {
            Log.Error($"Cannot make {name} a child of its own descendant {newParent.name}.");
            return;
        }

        // Read before the links change, because these values are derived from the old parent.
        var worldPosition = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;

        parent?.children.Remove(this);
        // Still the old parent here: a root must leave the scene's root list before the new link
        // is set.
        if (parent is null)
        {
            gameObject.scene?.RemoveRoot(gameObject);
        }

        parent = newParent;
        if (newParent is null)
        {
            gameObject.scene?.AddRoot(gameObject);
        }
        else
        {
            newParent.children.Add(this);
            // The whole subtree follows the new parent into its scene; under a parent without a
            // scene it keeps its own.
            if (newParent.gameObject.scene != gameObject.scene && newParent.gameObject.scene is not null)
            {
                gameObject.SetSceneRecursive(newParent.gameObject.scene);
            }
        }

        if (worldPositionStays)
        {
            // These setters convert through the new parent, so they must come after the relinking.
            position = worldPosition;
            rotation = worldRotation;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            // Dividing undoes the parent's scale: world scale 2 under a parent of 4 gives 0.5. An
            // axis where the parent is 0 cannot be divided and takes the world scale as it is.
            scale0 = new Vector3(
                parentScale.X == 0f ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0f ? worldScale.Y : worldScale.Y / parentScale.Y,
                parentScale.Z == 0f ? worldScale.Z : worldScale.Z / parentScale.Z);
        }

        gameObject.RefreshActiveInHierarchy();
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>Turns the transform so its forward points at the target.</summary>
    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp) => rotation = MathUtil.LookRotation(worldTarget - position, worldUp);

    public void LookAt(Transform target) => LookAt(target.position);

    public void Translate(Vector3 worldOffset) => position += worldOffset;

    /// <summary>
    /// Multiplying on the right turns about the object's own axes, and going through localRotation
    /// renormalizes, so repeated turns do not drift from unit length.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = rotation0 * MathUtil.FromEuler(eulerDegrees);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, worldToLocalMatrix);

    /// <summary>
    /// Uses rotation alone, so the length is kept and scale and position have no effect.
    /// </summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(rotation));

    /// <summary>
    /// The live list, not a copy: take a snapshot before running anything that may reparent or
    /// destroy.
    /// </summary>
    internal List<Transform> Children => children;

    internal void DetachForDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
    }
}
