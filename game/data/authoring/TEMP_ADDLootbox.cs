using KT;

/// <summary>An authoring aid: each time it is enabled, the player gets a common box.</summary>
public sealed class TEMP_ADDLootbox : Component
{
    public List<string> Boxes { get; } = [];

    protected override void OnEnable()
    {
        if (KTGameInstance.Exist)
            KTGameInstance.I.LBController.AddBox("CommonBox");
    }
}
