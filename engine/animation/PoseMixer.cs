/*
 * Turns the playing states of the layers into one value per controller target and writes these to
 * the transforms. Each clip is sampled over what lies beneath, the clips of a state are averaged
 * by distance from the blend point, the states are cross-faded into a layer, and the layers are
 * stacked in order. Positions are held as offsets from home until they are written. The working
 * arrays are reused between calls, so each stage must overwrite its array in full.
 */
namespace Kestrel.Engine;

/// <summary>
/// Mixes the layers of a controller into a pose and puts it on the transforms. A pose is one value for each of the
/// controller's targets: an offset, a quaternion or a scale.
/// </summary>
internal sealed class PoseMixer
{
    private static readonly Vector4 NoTurn = Quaternion.Identity.AsVector4();

    private readonly AnimatorController controller;
    /// <summary>
    /// Parallel to the controller's targets; null where no object was found, and such a target is
    /// mixed but not written.
    /// </summary>
    private readonly (Transform Node, Vector3 Home)?[] nodes;
    private readonly Vector4[] rest, pose, layerPose, statePose, clipPose;

    /// <param name="homes">Where each object stood before it was first animated; it outlives a change of controller.</param>
    public PoseMixer(Animator animator, AnimatorController controller, Dictionary<Transform, Vector3> homes)
    {
        this.controller = controller;
        List<SceneObject> tree = animator.SceneObject.Tree();
        (Transform, Vector3)? Bind(string name)
        {
            if ((name == Track.Self ? tree[0] : tree.Find(node => node.Name == name))?.Transform is not { } node)
            {
                Log.Error($"The animator finds no object \"{name}\".", animator);
                return null;
            }

            // TryAdd keeps the first home recorded, so a mixer built later does not take an
            // already animated position for home.
            homes.TryAdd(node, node is RectTransform rect ? rect.AnchoredPosition.WithZ(0) : node.LocalPosition);
            return (node, homes[node]);
        }

        nodes = [.. controller.Targets.Select(target => Bind(target.Node))];
        rest = [.. controller.Targets.Select(target => target.Channel switch
        {
            Channel.Turn => NoTurn,
            Channel.Scale => Vector4.One,
            _ => Vector4.Zero,
        })];
        (pose, layerPose, statePose, clipPose) = ([.. rest], [.. rest], [.. rest], [.. rest]);
    }

    /// <summary>With no layers, that is the rest pose.</summary>
    public void Apply(ReadOnlySpan<LayerPlayer> layers)
    {
        rest.CopyTo(pose, 0);
        foreach (LayerPlayer layer in layers)
        {
            // Targets that a clip has no track for keep this value: the result of the lower
            // layers, or for an additive layer the neutral rest value, which adds nothing.
            Vector4[] beneath = layer.Layer.IsAdditive ? rest : pose;
            foreach (LayerPlayer.Playing playing in layer.States)
            {
                SampleState(playing, layer.BlendPoint, beneath);
                // The oldest state has weight 1 and so replaces what the previous layer left in
                // layerPose.
                Blend(layerPose, statePose, Ease.InOutSine.Evaluate(playing.Weight));
            }

            for (int target = 0; target < pose.Length; target++)
                pose[target] = layer.Layer.IsAdditive ? Sum(target, pose[target], layerPose[target]) : layerPose[target];
        }

        for (int target = 0; target < pose.Length; target++)
            Write(target);
    }

    private void SampleState(LayerPlayer.Playing playing, Vector2 blendPoint, Vector4[] beneath)
    {
        float total = 0;
        foreach ((AnimationClip clip, Vector2 place) in playing.State.Clips)
        {
            beneath.CopyTo(clipPose, 0);
            int[] targets = controller.TargetsOf(clip);
            for (int track = 0; track < targets.Length; track++)
            {
                Vector3 value = clip.Sample(track, playing.Progress);
                // An At key becomes an offset, so that it mixes with Move: with home x = 3, a key
                // of 5 is held as 2, and Write adds 3 again.
                clipPose[targets[track]] = clip.Tracks[track].Channel switch
                {
                    Channel.Turn => Maths.Euler(value).AsVector4(),
                    Channel.At => new Vector4(value - (nodes[targets[track]]?.Home ?? default), 0),
                    _ => new Vector4(value, 0),
                };
            }

            // The nearest clips all but silence the far ones, and no weight ever jumps.
            float distance = Vector2.DistanceSquared(blendPoint, place), weight = 1 / (distance * distance + 1e-4f);
            total += weight;
            // Dividing by the running total gives a weighted mean without a second pass. Weights 3
            // and 1 blend by 3/3 and then 1/4, leaving shares of 0.75 and 0.25; the first clip
            // thus overwrites the old statePose.
            Blend(statePose, clipPose, weight / total);
        }
    }

    private void Blend(Vector4[] into, Vector4[] other, float weight)
    {
        for (int target = 0; target < into.Length; target++)
        {
            // Quaternion.Lerp takes the shorter way round and normalises, which a plain
            // Vector4.Lerp would not.
            into[target] = controller.Targets[target].Channel == Channel.Turn
                ? Quaternion.Lerp(into[target].AsQuaternion(), other[target].AsQuaternion(), weight).AsVector4()
                : Vector4.Lerp(into[target], other[target], weight);
        }
    }

    /// <summary>
    /// The order matters for turns: the added one acts about axes already turned by the pose
    /// beneath. Scales multiply, so 2 and 1.5 give 3.
    /// </summary>
    private Vector4 Sum(int target, Vector4 beneath, Vector4 added) => controller.Targets[target].Channel switch
    {
        Channel.Turn => (beneath.AsQuaternion() * added.AsQuaternion()).AsVector4(),
        Channel.Scale => beneath * added,
        _ => beneath + added,
    };

    private void Write(int target)
    {
        if (nodes[target] is not var (node, home))
            return;

        Channel channel = controller.Targets[target].Channel;
        Vector3 value = pose[target].AsVector3();
        if (channel == Channel.Turn)
            node.LocalRotation = pose[target].AsQuaternion();
        else if (channel == Channel.Scale)
            node.LocalScale = value;
        else if (node is RectTransform rect)
            rect.AnchoredPosition = (home + value).XY();
        else
            node.LocalPosition = home + value;
    }
}
