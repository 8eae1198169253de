using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Position, rotation about z (degrees, counter-clockwise) and scale of a <see cref="GameObject"/>, relative
/// to its parent. World values are composed through the parents and cached until something above changes.
/// </summary>
public sealed class Transform
{
    private Vector3 localPos;
    private float localRot;
    private Vector3 localScl = Vector3.One;
    private Transform? parentTransform;
    internal readonly List<Transform> children = new(0);

    private bool worldDirty = true;
    private Matrix3x2 worldMatrix;
    private float worldZ;
    private float worldRotation;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public string name { get => gameObject.name; set => gameObject.name = value; }

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform != null) t = t.parentTransform;
            return t;
        }
    }

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(); }
    }

    /// <summary>Rotation about z in degrees relative to the parent.</summary>
    public float localRotation
    {
        get => localRot;
        set { localRot = value; MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; MarkDirty(); }
    }

    public Vector3 position
    {
        get
        {
            Refresh();
            return new Vector3(worldMatrix.Translation, worldZ);
        }
        set
        {
            if (parentTransform == null)
            {
                localPos = value;
            }
            else
            {
                var p = parentTransform;
                p.Refresh();
                Matrix3x2.Invert(p.worldMatrix, out var inv);
                localPos = new Vector3(Vector2.Transform(new Vector2(value.X, value.Y), inv), value.Z - p.worldZ);
            }
            MarkDirty();
        }
    }

    /// <summary>World rotation about z in degrees: the sum of the rotations up the hierarchy (scale, even mirroring, does not change it).</summary>
    public float rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set
        {
            localRot = parentTransform == null ? value : value - parentTransform.rotation;
            MarkDirty();
        }
    }

    /// <summary>Product of the scales up the hierarchy (ignores the shear a rotated non-uniform parent makes).</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = localScl;
            for (var p = parentTransform; p != null; p = p.parentTransform) s *= p.localScl;
            return s;
        }
    }

    /// <summary>The unit x axis turned by <see cref="rotation"/>.</summary>
    public Vector2 right
    {
        get
        {
            float r = rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    /// <summary>The unit y axis turned by <see cref="rotation"/>.</summary>
    public Vector2 up
    {
        get
        {
            float r = rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    /// <summary>The matrix that takes local points to world points.</summary>
    public Matrix3x2 localToWorldMatrix
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    public Vector2 TransformPoint(Vector2 local)
    {
        Refresh();
        return Vector2.Transform(local, worldMatrix);
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Refresh();
        Matrix3x2.Invert(worldMatrix, out var inv);
        return Vector2.Transform(world, inv);
    }

    public void Translate(Vector3 delta) => position += delta;
    public void Translate(Vector2 delta) => position += new Vector3(delta, 0);

    public void SetPositionAndRotation(Vector3 pos, float rot)
    {
        position = pos;
        rotation = rot;
    }

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (null: to the root of its scene).
    /// With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        for (var p = newParent; p != null; p = p.parentTransform)
            if (p == this) throw new InvalidOperationException($"cannot parent {name} under its own descendant");

        Vector3 worldPos = default;
        float worldRot = 0;
        Vector3 worldScale = default;
        if (worldPositionStays)
        {
            worldPos = position;
            worldRot = rotation;
            worldScale = lossyScale;
        }

        var ctx = gameObject.context;
        if (parentTransform != null) ReferenceLists.Remove(parentTransform.children, this);
        else gameObject.scene.RemoveRoot(gameObject);

        parentTransform = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            ctx.scenes.SetSceneRecursive(gameObject, newParent.gameObject.scene);
        }
        else
        {
            gameObject.scene.AddRoot(gameObject);
        }

        MarkDirty();
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        ctx.RefreshActive(gameObject);
    }

    /// <summary>The descendant at a slash-separated path of child names ("Body/Gun"), or null.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public void SetAsLastSibling()
    {
        if (parentTransform == null) return;
        ReferenceLists.Remove(parentTransform.children, this);
        parentTransform.children.Add(this);
    }

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? 0;

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    private void MarkDirty()
    {
        // A dirty transform has dirty descendants: refreshing any of them would have refreshed it.
        if (worldDirty) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        var local = Matrix3x2.CreateScale(localScl.X, localScl.Y)
                    * Matrix3x2.CreateRotation(localRot * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(localPos.X, localPos.Y);
        if (parentTransform == null)
        {
            worldMatrix = local;
            worldZ = localPos.Z;
            worldRotation = localRot;
        }
        else
        {
            parentTransform.Refresh();
            worldMatrix = local * parentTransform.worldMatrix;
            worldZ = localPos.Z + parentTransform.worldZ;
            worldRotation = localRot + parentTransform.worldRotation;
        }
        worldDirty = false;
    }
}
