using System.Diagnostics.CodeAnalysis;

namespace Kestrel.Engine;

/// <summary>A load in progress, to be polled, awaited or called back from.</summary>
public sealed class Load<T> where T : class
{
    private Action<Load<T>>? completed;

    internal Load(string address) => Address = address;

    public string Address { get; }

    public bool IsDone { get; private set; }

    [MemberNotNullWhen(true, nameof(Result))]
    public bool Succeeded => Result is not null;

    public T? Result { get; private set; }

    /// <summary>Why it failed, or null.</summary>
    public string? Error => IsDone && !Succeeded ? $"Unable to load a {typeof(T).Name} from \"{Address}\"." : null;

    /// <summary>Calls back on completion, successful or not; at once when that has been.</summary>
    public Load<T> Then(Action<Load<T>> callback)
    {
        if (IsDone)
            callback(this);
        else
            completed += callback;
        return this;
    }

    public LoadAwaiter<T> GetAwaiter() => new(this);

    /// <summary>Lets a routine yield the load to wait for it.</summary>
    public static implicit operator Wait(Load<T> load) => Wait.Until(() => load.IsDone);

    internal void Complete(T? result)
    {
        Result = result;
        IsDone = true;
        completed?.Invoke(this);
    }
}
