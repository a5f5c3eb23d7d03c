/*
 * Holds the string identifiers that name scenes, items, statistics, effects and advertising
 * placements. They are compile-time constants, so the content checks can use them as patterns in a
 * switch. Code and data meet on the value and not on the member's name, so a changed value must
 * change in the data that carries it too.
 */
namespace KT;

/// <summary>Identifiers that several parts of the game share.</summary>
public static class Constants
{
    public static class Scenes
    {
        public const string LOADING = "Loading";
        public const string LOBBY = "Lobby";
        public const string POLYGON = "Polygon";
    }

    /// <summary>Types and identifiers of the player's items.</summary>
    public static class Inv
    {
        public const string ResType = HXPlugin.Constants.ItemTypes.Resource;
        /// <summary>
        /// These are UIDs of items whose type is ResType. A cost may name the first two, but not
        /// the third.
        /// </summary>
        public const string Hard = "HARD";
        public const string Soft = "SOFT";
        public const string Rating = "RATING";

        public const string Head = "Head";
        public const string Body = "Body";
        public const string Gun = "Gun";
    }

    /// <summary>
    /// Keys for UpdateStats and GetStat. A TotalBattles above 0 sends the player from loading to
    /// the lobby instead of a first battle.
    /// </summary>
    public static class UserStatsUIDs
    {
        public const string TotalBattles = "TotalBattles";
        public const string TotalWins = "TotalWins";
        public const string TotalKills = "TotalKills";
        public const string AveragePerfomance = "AvPerfomance";
        public const string PrevPerfomance = "PrevPerfomance";
        public const string DoubleKills = "DoubleKills";
        public const string TrippleKills = "TrippleKills";
        public const string GunsCollected = "GunsCollected";
    }

    /// <summary>What an effect's row may name as its implementation.</summary>
    public static class EffectKinds
    {
        /// <summary>
        /// A new kind also needs a case in BattleDataCheck.CheckEffect, which refuses an effect of
        /// a kind it does not list.
        /// </summary>
        public const string AddLife = "ADD_LIFE";
        public const string AddXP = "ADD_XP";
        public const string AnimTrigger = "ANIM_TRIGGER";
        public const string Armor = "ARMOR_MF";
        public const string Damage = "DMG_MF";
        public const string DeltaHP = "DELTA_HP";
        public const string MaxHP = "MAXHP_MF";
        public const string Reload = "RELOAD_MF";
        public const string Speed = "SPEED_MF";
    }

    public static class AdPlacement
    {
        public const string Revive = "reward_revive";
        public const string SpeedUp = "reward_speedup";
        public const string BoxSpeedUp = "reward_box_speedup";
        public const string AfterCombat = "inter_combat_end";
    }
}
