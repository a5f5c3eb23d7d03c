/*
 * Plays a run of battles without a window and sums them up in a JSON report. Run takes the
 * options, gives every battle a seed and a GameRig of its own inside Attempt, and collects a
 * BattleOutcome from each one that gets through. The totals, medians and digest are worked out
 * from that list after the last battle. Outcomes are therefore read when their rigs are already
 * disposed, and must not lean on them.
 */
using System.CommandLine;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Kestrel.Playtest;

/// <summary>
/// Plays whole battles, each in a fresh game with the starting parts, and reports on balance, faults and speed.
/// </summary>
internal sealed class BattlesVerb : Verb
{
    private readonly Option<int> count = new("--count") { Description = "How many battles.", DefaultValueFactory = _ => 10 };
    private readonly Option<long> seed =
        new("--seed") { Description = "That of the first battle.", DefaultValueFactory = _ => 1 };
    private readonly Option<string> arena = new("--arena") { Description = "Where.", DefaultValueFactory = _ => "first" };
    private readonly Option<string> player = new("--player") { Description = "Who plays.", DefaultValueFactory = _ => "skilled" };

    public BattlesVerb() : base("battles", "Plays battles with a scripted player and no window.")
    {
        Add(count);
        Add(seed);
        // The words accepted here are tied to Run: the arena is compared with "main" and anything
        // else counts as the first, while each player word must also name a PlayStyle, or
        // Enum.Parse throws.
        Add(arena.AcceptOnlyFromAmong("first", "main"));
        Add(player.AcceptOnlyFromAmong("skilled", "novice", "idle"));
    }

    protected override void Run(ParseResult given, JsonObject report)
    {
        List<BattleOutcome> outcomes = [];
        PlayStyle style = Enum.Parse<PlayStyle>(given.GetValue(player)!, ignoreCase: true);
        for (int i = 0; i < given.GetValue(count); i++)
        {
            // Seeds count up from the first, so a seed of 5 and a count of 3 play 5, 6 and 7. One
            // battle can be played again alone by giving its seed and a count of 1.
            long battleSeed = given.GetValue(seed) + i;
            Attempt($"seed {battleSeed}", () =>
            {
                using var rig = new GameRig(battleSeed);
                rig.StartInBattle(given.GetValue(arena) == "main" ? GameRig.BattlesBeforeMainArena : 0);
                BattleOutcome outcome = BattleOutcome.Play(rig, style);
                // Reached only when Play returns, so a battle that throws leaves no outcome
                // behind.
                outcomes.Add(outcome);
                foreach (Vector3 place in outcome.StuckBots)
                    Console.Error.WriteLine($"seed {battleSeed}: a bot was stuck at {place}");
            });
        }

        // At least 1, as bytes_per_step divides by it even when there are no outcomes.
        long steps = Math.Max(outcomes.Sum(outcome => outcome.Steps), 1);
        double wallSeconds = outcomes.Sum(outcome => outcome.WallTime.TotalSeconds);
        string summaries = string.Join('\n', outcomes.Select(outcome => outcome.Summary));
        report["battles"] = given.GetValue(count);
        report["wins"] = outcomes.Count(outcome => outcome.Won);
        // Counts battles without an outcome as well as those whose outcome isn't finished: of 10
        // asked for, with 1 thrown and 2 cut short, 10 - 7 gives 3.
        report["unfinished"] = given.GetValue(count) - outcomes.Count(outcome => outcome.Finished);
        report["stuck_bots"] = outcomes.Sum(outcome => outcome.StuckBots.Count);
        report["median_seconds"] = MedianSeconds(outcomes);
        report["median_won_seconds"] = MedianSeconds(outcomes.Where(outcome => outcome.Won));
        report["median_alive_s"] = Median(outcomes.Select(outcome => outcome.AliveSeconds));
        report["median_place"] = Median(outcomes.Select(outcome => (float)outcome.Place));
        int deaths = outcomes.Sum(outcome => outcome.Deaths);
        // Pooled over all the battles and not averaged per battle: 3 zone deaths among 40 give
        // 0.075. Without deaths it is null.
        report["zone_death_share"] = deaths > 0 ? Math.Round((double)outcomes.Sum(outcome => outcome.ZoneDeaths) / deaths, 3) : null;
        // Seconds of play per second of wall time. At 60 steps a second, 36000 steps in 10 seconds
        // would give 60.
        report["speedup"] = wallSeconds > 0 ? Math.Round(steps / wallSeconds / Clock.StepsPerSecond) : null;
        report["bytes_per_step"] = outcomes.Sum(outcome => outcome.Bytes) / steps;
        // The first 8 bytes of the hash, as 16 hex digits. Summaries are joined in seed order, so
        // a change in any of them or in their order shows up here.
        report["digest"] = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(summaries)), 0, 8);
    }

    private static double? MedianSeconds(IEnumerable<BattleOutcome> outcomes) => Median(outcomes.Select(outcome => outcome.Seconds));

    /// <summary>
    /// An even count takes the upper of the two middle values: 10, 20, 30 and 40 give index 2,
    /// which is 30. An empty sequence fails the list pattern and gives null, as when no battle was
    /// won.
    /// </summary>
    private static double? Median(IEnumerable<float> values) =>
        values.Order().ToArray() is [_, ..] sorted ? Math.Round(sorted[sorted.Length / 2], 1) : null;
}
