namespace Kestrel.Engine;

/// <summary>Begins and ends contacts, and sees to it that each side hears of both once, and in that order.</summary>
internal sealed class Contacts
{
    private (Collider2D A, Collider2D B)? beginning;

    public void Begin(Collider2D a, Collider2D b)
    {
        a.Touching.Add(b);
        b.Touching.Add(a);

        beginning = (a, b);
        TellBoth(a, b, entered: true);
        beginning = null;

        if (!a.Touches(b))
            TellBoth(a, b, entered: false);
    }

    /// <summary>Does nothing for two colliders that do not touch.</summary>
    public void End(Collider2D a, Collider2D b)
    {
        if (!a.Touching.Remove(b))
            return;
        b.Touching.Remove(a);

        // A contact that one side ends on hearing of it is still news to the other; Begin sends its exits afterwards.
        if (beginning != (a, b) && beginning != (b, a) && !Scene.Active.IsUnloading)
            TellBoth(a, b, entered: false);
    }

    private static void TellBoth(Collider2D a, Collider2D b, bool entered)
    {
        Tell(a, b, entered);
        Tell(b, a, entered);
    }

    private static void Tell(Collider2D receiver, Collider2D other, bool entered)
    {
        IReadOnlyList<Component> components = receiver.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerHandler handler)
                continue;

            try
            {
                if (entered)
                    handler.OnTriggerEnter(other);
                else
                    handler.OnTriggerExit(other);
            }
            catch (Exception error)
            {
                Log.Exception(error, receiver);
            }
        }
    }
}
