namespace KT;

/// <summary>
/// Sits on a hero's gun socket and puts the newest gun there into the hero's hands. The default weapon stays in the socket
/// beneath a gun that was picked up, and is hidden meanwhile.
/// </summary>
public sealed class GunHolder : Component
{
    public required Skeleton Skeleton { get; init; }

    public required BattlePose Pose { get; init; }

    protected override void OnLateUpdate()
    {
        IReadOnlyList<Transform> guns = Transform.Children;
        for (int index = 0; index < guns.Count; index++)
        {
            MeshRenderer model = guns[index].SceneObject.Get<MeshRenderer>();
            (model.Skeleton, model.Enabled) = (Skeleton, index == guns.Count - 1);
            if (guns[index].SceneObject.Get<GunVisual>().MuzzleVFX is { IsActive: true, Transform.Parent: { } mount })
                Pose.Carry(mount);
        }
    }
}
