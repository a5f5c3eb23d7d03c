/*
 * Plays a few warm-up rounds, measures, plays the requested rounds in the same rig and measures
 * again. Both footprints come from the local Play, which settles the player before it measures, so
 * that they are comparable. Run fills the report before it judges the figures, so a failing run
 * still prints them; its exception is then counted by the base class.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Kestrel.Playtest;

/// <summary>Looks for leaks: compares the <see cref="Footprint"/> of one run before and after many battles.</summary>
internal sealed class SoakVerb : Verb
{
    private const double MostHeapGrowthMegabytes = 5;

    /// <summary>The first of these is the player's last battle in the first arena, so both arenas are seen.</summary>
    private const int WarmUpRounds = 3;

    private readonly Option<int> count = new("--count") { Description = "How many battles.", DefaultValueFactory = _ => 50 };
    private readonly Option<long> seed =
        new("--seed") { Description = "Decides all that happens.", DefaultValueFactory = _ => 1 };

    public SoakVerb() : base("soak", "Plays battles and visits the lobby in one run, and fails on a leak.")
    {
        Add(count);
        Add(seed);
    }

    protected override void Run(ParseResult given, JsonObject report)
    {
        Int2 size = GameWindow.MinimumSize;
        using var photographer = new Photographer(size.X, size.Y);
        using var rig = new GameRig(given.GetValue(seed)) { WindowSize = size };
        rig.StartInLobby(prepare: _ =>
            rig.User.UpdateStat(KT.Constants.UserStatsUIDs.TotalBattles, Configs.I.PolygonCombats - 1, bSet: true));
        var player = new Regular(rig, photographer);

        // Declarators run from left to right, so the warm-up is played and measured first, and
        // what it loads counts as part of the baseline.
        Footprint before = Play(WarmUpRounds), after = Play(given.GetValue(count));
        // Rounded before it is judged: growth of 5,004,000 bytes becomes 5 and passes, while
        // 5,010,000 becomes 5.01 and fails.
        double heapGrowth = Math.Round((after.HeapBytes - before.HeapBytes) / 1e6, 2);
        report["battles"] = given.GetValue(count);
        report["heap_mb"] = Math.Round(after.HeapBytes / 1e6, 1);
        report["heap_growth_mb"] = heapGrowth;
        report["textures"] = new JsonArray(before.Textures, after.Textures);
        report["buffers"] = new JsonArray(before.Buffers, after.Buffers);
        report["cached_sprites"] = new JsonArray(before.CachedSprites, after.CachedSprites);
        // The heap has an allowance, but one texture or buffer more is enough to fail. Cached
        // sprites are reported without being judged.
        if (heapGrowth > MostHeapGrowthMegabytes || after.Textures > before.Textures || after.Buffers > before.Buffers)
            throw new PlaytestException($"Something leaks: {before} became {after}.");

        Footprint Play(int rounds)
        {
            for (int round = 0; round < rounds; round++)
                player.PlayRound();
            player.Settle();
            return Footprint.Of(photographer);
        }
    }
}
