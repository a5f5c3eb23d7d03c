/*
 * Gathers the paths of the data files as constants, so that the reader that loads a file and the
 * check that reports on it name it alike.
 */
namespace KT;

/// <summary>Where each of the hub's data assets lies among the content.</summary>
public static class DataFiles
{
    public const string Hub = "data/hub.json";
    public const string RatingRoad = "data/rating-road.json";
    public const string HeroLevels = "data/hero-levels.json";
    public const string HeroParts = "data/hero-parts.json";
    public const string HeadPrices = "data/prices-heads.json";
    public const string BodyPrices = "data/prices-bodies.json";
    public const string GunPrices = "data/prices-guns.json";
    public const string Guns = "data/guns.json";
    public const string Projectiles = "data/projectiles.json";
    public const string Effects = "data/effects.json";
    public const string Skills = "data/skills.json";
    /// <summary>
    /// Fills PolygonCombat, while the next path fills Combat. Both are read as CombatSettingsSO, so
    /// the compiler wouldn't notice if the two were swapped.
    /// </summary>
    public const string FirstCombat = "data/combat-first.json";
    public const string Combat = "data/combat.json";
    public const string LootBoxes = "data/loot-boxes.json";
    public const string Gacha = "data/gacha.json";
    public const string Shop = "data/shop.json";
    public const string Nicknames = "data/nicknames.json";
}
