using static Kestrel.Engine.Compose;

namespace KT.Scenes;

/// <summary>
/// The bones that every head, body and weapon is modelled around, and the animator that moves them. The pose is only for
/// the eye, so it is worked out only when the hero is drawn.
/// </summary>
public sealed class HeroRig
{
    /// <summary>Weapons are shown larger in the hand than they are modelled, to be known from the battle camera.</summary>
    public const float WeaponScale = 1.22f;

    /// <summary>The pivot of the torso, from which the clips measure where the hands are.</summary>
    public static readonly Vector3 Waist = new(0, 0.62f, 0);

    private static readonly Vector3 Shoulder = new(0.46f, 1.25f, 0);
    private static readonly Vector3 Hand = new(0.82f, 0.8f, 0.08f);

    private readonly Dictionary<string, Transform> bones = [];

    /// <summary>Builds the bones beneath a root that has not been placed yet.</summary>
    public HeroRig(Transform root, AnimatorController controller)
    {
        bones["Root"] = root;
        Bone("Figure", "Root", Vector3.Zero);
        Bone("Stand", "Figure", Vector3.Zero);
        Bone("Rig", "Stand", Vector3.Zero);
        Pair("Leg", "Rig", new Vector3(0.27f, 0.6f, 0));
        Bone("Torso", "Rig", Waist);
        Bone("Chest", "Torso", Waist);
        Pair("Arm", "Chest", Shoulder);
        Pair("Wing", "Chest", new Vector3(0.2f, 1.15f, -0.48f));
        Bone("Cape", "Chest", new Vector3(0, 1.4f, -0.35f));
        Bone("Tail", "Chest", new Vector3(0, 0.72f, -0.4f));
        Bone("Head", "Torso", new Vector3(0, 1.5f, 0));
        foreach (string eyes in (string[])["Eyes", "Lids", "Crosses"])
            Bone(eyes, "Head", new Vector3(0, 2.15f, 0));
        Bone("Crest", "Head", new Vector3(0, 2.7f, 0));
        Pair("Ear", "Head", new Vector3(0.55f, 2.45f, 0));
        Bone("Reach", "Torso", Waist);
        Bone("HandR", "Reach", Hand);
        Bone("HandL", "Torso", Hand with { X = -Hand.X });

        // Weapons are modelled with their grip at the origin, so their bones are bound there and then put into the hands.
        Bone("GripR", "HandR", Vector3.Zero);
        Bone("GripL", "HandL", Vector3.Zero);
        Bone("Gun", "GripR", Vector3.Zero);
        Bone("Barrel", "Gun", new Vector3(0, 0.28f, 0));
        Bone("GloveR", "Gun", new Vector3(0.38f, 0, 0));
        Bone("GloveL", "GripL", new Vector3(-0.38f, 0, 0));

        var right = new Arm(bones["ArmR"], bones["HandR"], bones["GloveR"]);
        var left = new Arm(bones["ArmL"], bones["HandL"], bones["GloveL"]);
        Animator = root.Add(new Animator { Controller = controller, PosesOnDemand = true });
        Animator.EventOnPosed += right.Reach;
        Animator.EventOnPosed += left.Reach;
        Skeleton = new Skeleton(root, Animator);
        foreach (string held in (string[])["GripR", "GripL", "GloveR", "GloveL"])
            bones[held].LocalPosition = Vector3.Zero;
        bones["GripR"].LocalScale = bones["GripL"].LocalScale = new Vector3(WeaponScale);
    }

    public Animator Animator { get; }

    public Skeleton Skeleton { get; }

    /// <summary>Carries every other bone, and no clip moves it.</summary>
    public Transform Figure => bones["Figure"];

    /// <summary>Carries the right hand, and no clip moves it.</summary>
    public Transform Reach => bones["Reach"];

    private void Bone(string name, string parent, Vector3 pivot)
    {
        Transform bone = bones[name] = Node(name);
        bone.SetParent(bones[parent]);
        bone.Position = pivot;
    }

    private void Pair(string name, string parent, Vector3 rightPivot)
    {
        Bone(name + "R", parent, rightPivot);
        Bone(name + "L", parent, rightPivot with { X = -rightPivot.X });
    }

    /// <summary>An arm has no elbow: it points at its hand and stretches, so clips need only place the hands.</summary>
    private sealed class Arm
    {
        private readonly Transform arm, hand, glove;
        private readonly float restLength;

        public Arm(Transform arm, Transform hand, Transform glove)
        {
            (this.arm, this.hand, this.glove) = (arm, hand, glove);
            restLength = Span.Length();
            arm.LocalRotation = Maths.LookRotation(Span, Vector3.UnitY);
        }

        private Vector3 Span => arm.Parent!.ToLocal(hand.Position) - arm.LocalPosition;

        public void Reach()
        {
            Vector3 span = Span;
            arm.LocalRotation = Maths.LookRotation(span, Vector3.UnitY);
            arm.LocalScale = new Vector3(1, 1, span.Length() / restLength);

            // However the hand is turned, the arm must go in at a glove's cuff.
            glove.Rotation = arm.Rotation;
        }
    }
}
