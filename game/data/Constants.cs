namespace KT;

/// <summary>Identifiers that several parts of the game share.</summary>
public static class Constants
{
    public static class Scenes
    {
        public const string LOADING = "Loading";
        public const string LOBBY = "Lobby";
    }

    public static class AdPlacement
    {
        public const string Revive = "reward_revive";
        public const string SpeedUp = "reward_speedup";
        public const string AfterCombat = "inter_combat_end";
    }
}
