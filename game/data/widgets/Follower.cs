namespace KT;

/// <summary>Keeps its object at an offset from a target. Disabling clears the target, so a pooled object forgets it.</summary>
public sealed class Follower : Component
{
    public Transform? FollowMe { get; set; }

    public Vector3 FollowOffset { get; set; }

    // Late, when the target has made this step's move; otherwise the follower would trail it by a step.
    protected override void OnLateUpdate()
    {
        if (FollowMe.Exists())
            Transform.Position = FollowMe.Position + FollowOffset;
    }

    protected override void OnDisable() => FollowMe = null;
}
