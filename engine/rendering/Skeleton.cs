namespace Kestrel.Engine;

/// <summary>The bones of a model: transforms beneath a root, known by their objects' names and made in the rest pose.</summary>
public sealed class Skeleton
{
    private readonly Dictionary<string, (Transform Bone, Matrix4x4 ModelToBone)> bones = [];
    private readonly Transform root;
    private readonly Animator? animator;

    /// <param name="animator">Asked for its pose whenever a bone is read.</param>
    public Skeleton(Transform root, Animator? animator = null)
    {
        this.root = root;
        this.animator = animator;
        foreach (SceneObject node in root.SceneObject.Tree())
        {
            Matrix4x4.Invert(node.Transform.LocalToWorld, out Matrix4x4 worldToBone);
            bones.TryAdd(node.Name, (node.Transform, root.LocalToWorld * worldToBone));
        }
    }

    /// <summary>Takes a vertex of that bone from the space in which the model was authored to the world.</summary>
    public Matrix4x4 ModelToWorld(string bone)
    {
        animator?.Pose();
        return bones.TryGetValue(bone, out var entry) ? entry.ModelToBone * entry.Bone.LocalToWorld : root.LocalToWorld;
    }
}
