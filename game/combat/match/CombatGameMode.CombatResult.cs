namespace KT;

public partial class CombatGameMode
{
    /// <summary>How a battle ended for the user, and what it pays.</summary>
    public sealed class CombatResult
    {
        public EResult Result;
        public CombatPlayerStatistics PlayerStats = new();
        public List<Item> Reward = [];

        /// <summary>The box table that paid. Booking the battle may switch the hub to another.</summary>
        public List<AProgress.Level> RewardLevels = [];

        public enum EResult
        {
            NONE,
            WIN,
            LOSE,
            DRAW,
        }
    }
}
