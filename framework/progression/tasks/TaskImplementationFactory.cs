namespace HXPlugin;

/// <summary>Chooses what counts a task. The framework knows no kinds; a game derives a factory that does.</summary>
public class TaskImplementationFactory
{
    public virtual ATaskImplementation? GetImplementation(FTask initialState) => null;
}
