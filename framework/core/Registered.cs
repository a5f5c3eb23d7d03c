namespace HXPlugin;

/// <summary>This run's one component of a type, behind that type's static accessors. A destroyed one counts as absent.</summary>
public static class Registered<T> where T : Component
{
    public static T? Instance
    {
        get => Runtime.Current.Slot<Holder>().Component is var component && component.Exists() ? component : null;
        set => Runtime.Current.Slot<Holder>().Component = value;
    }

    private sealed class Holder
    {
        public T? Component;
    }
}
