/*
 * Turns item types, atlas names and sprite names into address strings and hands them to
 * AssetLoader. The public loaders differ only in how they build the address; they all go through
 * Load, and SpriteLoaded then reports to the caller. Nothing is cached here, so each request goes
 * to the loader again.
 */
namespace KT;

/// <summary>Loads sprites by address and calls back on a later step with the sprite, or null when it is missing.</summary>
public sealed class Assets : AManager<Assets>
{
    public const string Heads = "HeadsAtlas";
    public const string Bodies = "BodiesAtlas";
    public const string Weapons = "WeaponsAtlas";

    protected override bool DontDOnLoad => true;

    /// <summary>Where the card picture of a head, a body or a gun lies.</summary>
    public static string InvItemAddress(string? type, string? uid)
    {
        string? atlas = type switch
        {
            Constants.Inv.Head => Heads,
            Constants.Inv.Body => Bodies,
            Constants.Inv.Gun => Weapons,
            _ => null,
        };
        // The type is part of the sprite's name as well as the choice of atlas. An unknown type
        // leaves the atlas null, which adds nothing before the bracket.
        return AtlasAddress(atlas, type + uid);
    }

    public static string SkillIconAddress(string sprite) => $"Assets/KT/Art/SkillIcons/{sprite}.png";

    public void LoadInvItem(Item item, Action<Sprite?>? callback) => Load(InvItemAddress(item.Type, item.UID), callback);

    public void LoadSprite(string? spriteAtlasAddress, string atlasedSpriteName, Action<Sprite?>? callback) =>
        Load(AtlasAddress(spriteAtlasAddress, atlasedSpriteName), callback);

    public void LoadSpriteByName(string? itemType, string? spriteName, Action<Sprite?>? callback) =>
        Load($"{itemType}/{spriteName}.png", callback);

    /// <summary>
    /// For example, WeaponsAtlas and a sprite named Gun3 give WeaponsAtlas[Gun3].
    /// </summary>
    private static string AtlasAddress(string? atlas, string sprite) => $"{atlas}[{sprite}]";

    private static void Load(string address, Action<Sprite?>? callback) =>
        AssetLoader.Load<Sprite>(address).Then(load => SpriteLoaded(load, callback));

    private static void SpriteLoaded(Load<Sprite> load, Action<Sprite?>? callback)
    {
        if (!load.Succeeded)
            Log.Warning($"Cannot find sprite! {load.Error}");
        // Runs after a failure too, so a caller waiting for an answer still gets one and must be
        // ready for null.
        callback?.Invoke(load.Result);
    }
}
