namespace KT;

/// <summary>The animator controller for each way of holding a weapon.</summary>
public sealed class AnimatorsByTypeSO
{
    /// <summary>In the order of <see cref="EAnimator"/>.</summary>
    public List<AnimatorController> Anims = [];

    public enum EAnimator
    {
        NoWeapon,
        AR,
        RF01,
        RF02,
        BZK,
        HG01,
        HG02,
        GND,
        KF,
        MG,
    }

    public AnimatorController? GetAnimator(EAnimator animType) => Anims.GetSafe((int)animType);
}
