namespace HXPlugin;

/// <summary>The hook for a cloud-save service. By itself it reports that there is nothing to load.</summary>
public class ACloudService : Component
{
    public delegate void OnCloudSaveLoaded(bool bResult);

    public event OnCloudSaveLoaded? EventOnCloudSaveLoaded;

    public virtual void CloudLoad() => OnLoadComplete(false);

    public virtual void OnLoadComplete(bool bResult) => EventOnCloudSaveLoaded?.Invoke(bResult);
}
