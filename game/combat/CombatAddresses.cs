/*
 * Holds the fixed catalogue paths of the battle's prefabs and builds a gun visual's path from its
 * ID, which must therefore equal the prefab's file name without the extension.
 */
namespace KT;

/// <summary>Where the templates of a battle lie in the catalogue.</summary>
public static class CombatAddresses
{
    public const string PlayerController = "Assets/KT/Prefabs/BP_PlayerController.prefab";
    public const string AIController = "Assets/KT/Prefabs/BP_AIController.prefab";
    public const string CombatHero = "Assets/KT/Prefabs/BP_CombatHero.prefab";
    public const string AIAgent = "Assets/KT/Prefabs/BP_AIAgent.prefab";
    public const string HeroBase = "Assets/KT/Visuals/Prefabs/BP_HeroBase.prefab";

    public static string GunVisual(string visualID) => $"Assets/KT/Visuals/Prefabs/Guns/{visualID}.prefab";
}
