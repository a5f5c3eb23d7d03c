namespace HXPlugin;

/// <summary>A reward that flies to its counter as a bunch of icons, which are loaded one after another.</summary>
public sealed class UIResVFXBunchAsync : ResVFXBunchBase
{
    public required string ResVFXAsyncAddressPath { get; init; }

    /// <summary>Completes when the last icon is on its way, and is cancelled when the bunch is destroyed before that.</summary>
    /// <param name="startPos">In world space.</param>
    public async Task Init(Item? item, string iconPath, Transform destination, Vector3 startPos, float scale)
    {
        int count = IconCount(item);
        for (int index = 0; index < count; index++)
        {
            SceneObject? instance = await AssetLoader.Instantiate(ResVFXAsyncAddressPath);
            if (!this.Exists())
            {
                AssetLoader.Release(instance);
                throw new OperationCanceledException("The bunch was destroyed.");
            }

            if (instance.Exists())
                Launch(instance.Get<UIResVFXAsync>(), index, count, iconPath, Transform.ToLocal(startPos), scale, destination);
        }
    }
}
