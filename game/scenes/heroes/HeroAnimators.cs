using static Kestrel.Engine.Condition;
using static KT.AnimatorsByTypeSO;

namespace KT.Scenes;

/// <summary>
/// The hero's animator controllers, one for each kind of weapon. They share how the hero moves and differ in the "Attack"
/// layer, which takes over the hands. The clips are in content/animations/hero.
/// </summary>
public static class HeroAnimators
{
    private const int IdleVariations = 4;

    /// <summary>"bFire" stays on for a quarter of the hold's length; one shot must not restart its own attack.</summary>
    private const float RefireSeconds = 0.14f;

    /// <summary>In the order of the kinds' enumeration.</summary>
    public static List<AnimatorController> Load(ContentFiles files) =>
    [
        .. Enum.GetNames<EAnimator>().Select(kind => files.Derive(kind, () =>
            new AnimatorController(Base(files), Attack(files, kind), Flinch(files), Face(files)))),
    ];

    /// <summary>Where on the hero the right hand is when an attack with a kind of weapon begins.</summary>
    public static Vector3 AimingHand(ContentFiles files, EAnimator kind) => HeroRig.Waist
        + Clip(files, "Weapons", $"{kind}Attack").Tracks.First(track => track is ("HandR", Channel.At, _)).Keys[0].Value;

    private static AnimatorLayer Base(ContentFiles files)
    {
        string[] idles = [.. Enumerable.Range(0, IdleVariations).Select(variation => "Idle" + variation.ToText())];

        // X is the part of the movement that goes where the hero looks, Y the part that goes to the left of it.
        var run = new AnimatorState("Run",
            (Clip(files, "Locomotion", "RunForward"), Vector2.UnitX),
            (Clip(files, "Locomotion", "RunBack"), -Vector2.UnitX),
            (Clip(files, "Locomotion", "RunLeft"), Vector2.UnitY),
            (Clip(files, "Locomotion", "RunRight"), -Vector2.UnitY));
        return new AnimatorLayer("Base",
        [
            State(files, "Locomotion", "Stance"), run, State(files, "Locomotion", "Dash"),
            State(files, "Reactions", "Dizzy"), State(files, "Reactions", "Dead"),
            .. idles.Select(idle => State(files, "Idles", idle)),
        ])
        {
            BlendParameters = (Animator.Id("X"), Animator.Id("Y")),
            Transitions =
            [
                new("Dead", 0.06f, On("bDead")),
                new("Dizzy", 0.2f, On("Dizzy")),
                new("Dash", 0.05f, On("Dash")),
                new("Run", 0.12f, On("bMoving")),
                .. idles.Select((idle, variation) => new Transition(idle, 0.35f, On("bIdle"), Is("SubIdle", variation))),
                new("Stance", 0.18f),
            ],
        };
    }

    private static AnimatorLayer Attack(ContentFiles files, string kind)
    {
        AnimationClip hold = Clip(files, "Weapons", kind + "Hold"), attack = Clip(files, "Weapons", kind + "Attack");
        return new AnimatorLayer("Attack", new("Hold", hold), new("Attack", attack), Still("Free"))
        {
            Transitions =
            [
                new("Free", 0.1f, On("bDead")),
                new("Free", 0.2f, On("Dizzy")),
                new("Free", 0.3f, On("bIdle")),
                new("Attack", 0.03f, On("bFire")) { From = "Hold" },
                new("Attack", 0, On("bFire")) { From = "Attack", After = RefireSeconds / attack.Length },
                new("Hold", 0.08f) { From = "Attack", After = 1 },
                new("Hold", 0.2f) { From = "Free" },
            ],
        };
    }

    private static AnimatorLayer Flinch(ContentFiles files) => new("Flinch", Still("Calm"), State(files, "Reactions", "Hit"))
    {
        IsAdditive = true,
        Transitions =
        [
            new("Hit", 0, Fired("Hit")) { From = "Calm" },
            new("Hit", 0.04f, Fired("Hit")) { From = "Hit" },
            new("Calm", 0) { From = "Hit", After = 1 },
        ],
    };

    private static AnimatorLayer Face(ContentFiles files) =>
        new("Face", State(files, "Reactions", "Blink"), State(files, "Reactions", "Dazed"))
        {
            IsAdditive = true,
            Transitions = [new("Dazed", 0, On("bDead")), new("Dazed", 0, On("Dizzy")), new("Blink", 0)],
        };

    private static AnimatorState Still(string name) => new(name, new AnimationClip(length: 1, loops: true));

    private static AnimatorState State(ContentFiles files, string file, string clip) => new(clip, Clip(files, file, clip));

    private static AnimationClip Clip(ContentFiles files, string file, string clip) =>
        AnimationClips.Load(files, "hero/" + file, clip);
}
