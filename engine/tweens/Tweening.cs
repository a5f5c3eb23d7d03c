namespace Kestrel.Engine;

/// <summary>The tweens of transforms, and of any number that a component holds.</summary>
public static class Tweening
{
    /// <summary>Stops, without completing them, the tweens that belong to this component.</summary>
    public static void KillTweens(this Component target) => Runtime.Current.Tweens.KillAllOf(target);

    public static Tween TweenNumber<T>(this T target, Func<T, float> read, Action<T, float> write, float to, float seconds)
        where T : Component =>
        new ValueTween<T>(target, seconds, new Vector4(to), t => new Vector4(read(t)), (t, v) => write(t, v.X));

    public static Tween MoveTo(this Transform target, Vector3 to, float seconds) =>
        new ValueTween<Transform>(
            target, seconds, to.AsVector4(), t => t.Position.AsVector4(), (t, v) => t.Position = v.AsVector3());

    public static Tween MoveLocalTo(this Transform target, Vector3 to, float seconds) => MoveLocal(target, to, seconds, false);

    /// <summary>Several of these add up, each with its own ease.</summary>
    public static Tween MoveLocalBy(this Transform target, Vector3 by, float seconds) => MoveLocal(target, by, seconds, true);

    public static Tween MoveLocalXTo(this Transform target, float x, float seconds) =>
        target.TweenNumber(t => t.LocalPosition.X, (t, v) => t.LocalPosition = t.LocalPosition with { X = v }, x, seconds);

    public static Tween MoveLocalYTo(this Transform target, float y, float seconds) =>
        target.TweenNumber(t => t.LocalPosition.Y, (t, v) => t.LocalPosition = t.LocalPosition with { Y = v }, y, seconds);

    public static Tween MoveAnchoredTo(this RectTransform target, Vector2 to, float seconds) =>
        new ValueTween<RectTransform>(
            target, seconds, to.AsVector4(), t => t.AnchoredPosition.AsVector4(), (t, v) => t.AnchoredPosition = v.AsVector2());

    public static Tween MoveAnchoredXTo(this RectTransform target, float x, float seconds) =>
        target.TweenNumber(
            t => t.AnchoredPosition.X, (t, v) => t.AnchoredPosition = t.AnchoredPosition with { X = v }, x, seconds);

    public static Tween MoveAnchoredYTo(this RectTransform target, float y, float seconds) =>
        target.TweenNumber(
            t => t.AnchoredPosition.Y, (t, v) => t.AnchoredPosition = t.AnchoredPosition with { Y = v }, y, seconds);

    /// <inheritdoc cref="PathTween"/>
    public static Tween MoveAlong(this Transform target, Vector3[] points, float seconds, int resolution = 10) =>
        new PathTween(target, points, seconds, resolution);

    public static Tween ScaleTo(this Transform target, float to, float seconds) => target.ScaleTo(new Vector3(to), seconds);

    public static Tween ScaleTo(this Transform target, Vector3 to, float seconds) =>
        new ValueTween<Transform>(
            target, seconds, to.AsVector4(), t => t.LocalScale.AsVector4(), (t, v) => t.LocalScale = v.AsVector3());

    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far the swings back go past the resting scale, from 0 to 1.</param>
    public static Tween PunchScale(this Transform target, Vector3 by, float seconds, int vibrato = 10, float elasticity = 1) =>
        new PunchTween(target, by, seconds, vibrato, elasticity);

    /// <summary>Stops the target's tweens and punches from scale 1, so that punches in quick succession do not pile up.</summary>
    public static Tween PunchFromRest(this Transform target, Vector3 by, float seconds, int vibrato = 10, float elasticity = 1)
    {
        target.KillTweens();
        target.LocalScale = Vector3.One;
        return target.PunchScale(by, seconds, vibrato, elasticity);
    }

    private static ValueTween<Transform> MoveLocal(Transform target, Vector3 goal, float seconds, bool relative) =>
        new(target, seconds, goal.AsVector4(),
            t => t.LocalPosition.AsVector4(), (t, v) => t.LocalPosition = v.AsVector3(), relative);
}
