using System.Runtime.CompilerServices;

namespace Kestrel.Engine;

/// <summary>Resumes an awaiting method inside the step that completes its load, whatever context the thread has.</summary>
public readonly struct LoadAwaiter<T>(Load<T> load) : INotifyCompletion where T : class
{
    public bool IsCompleted => load.IsDone;

    /// <summary>Null when the load failed.</summary>
    public T? GetResult() => load.Result;

    public void OnCompleted(Action continuation) => load.Then(_ => continuation());
}
