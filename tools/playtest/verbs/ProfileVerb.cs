using System.CommandLine;
using System.Text.Json.Nodes;
using static KT.Constants;

namespace Kestrel.Playtest;

/// <summary>Lets a script see into the scrambled profile of a data folder, as the game's next start would read it.</summary>
internal sealed class ProfileVerb : Verb
{
    private readonly Option<string> folder =
        new("--data-dir") { Description = "The game's data folder.", HelpName = "DIR", Required = true };
    private readonly Option<int?> fortune =
        new("--create") { Description = "First saves there a player with one battle and N gems more.", HelpName = "N" };

    public ProfileVerb() : base("profile", "Prints a saved profile, and fails when it is missing or damaged.")
    {
        Add(folder);
        Add(fortune);
    }

    protected override void Run(ParseResult given, JsonObject report)
    {
        string dataFolder = given.GetRequiredValue(folder);
        if (given.GetValue(fortune) is int gems)
            Create(dataFolder, gems);

        // The game plays on a copy in memory, and the file is only peeked at, so that reading changes nothing.
        using var rig = new GameRig();
        using var file = new PreferenceFile(dataFolder, rig.Log);
        rig.Store.Save(file.Peek());
        if (rig.Log.Entries is [var complaint, ..])
            throw new PlaytestException(complaint.Message);

        rig.Start();
        if (User.Load() is null || Inventory.Load() is null)
            throw new PlaytestException($"There is no readable profile in {dataFolder}.");

        report["name"] = rig.User.Data.Name;
        report["battles"] = rig.User.GetStat(UserStatsUIDs.TotalBattles);
        report["wins"] = rig.User.GetStat(UserStatsUIDs.TotalWins);
        report["soft"] = rig.Holding(Inv.Soft);
        report["hard"] = rig.Holding(Inv.Hard);
        report["rating"] = rig.Holding(Inv.Rating);
        if (rig.Game.LBController.PlayerBoxes.Slots.Find(box => box?.IsSupply() == true) is { } supply)
        {
            // Seconds of the Unix epoch, so that a script can weigh them against its own clock.
            report["supply_state"] = (int)supply.State;
            report["supply_started"] = new DateTimeOffset(supply.TimeLabel).ToUnixTimeSeconds();
        }

        if (PaidClock.Until is { Ticks: > 0 } paid)
            report["paid_until"] = new DateTimeOffset(paid).ToUnixTimeSeconds();
    }

    private static void Create(string dataFolder, int gems)
    {
        if (File.Exists(Path.Combine(dataFolder, PreferenceFile.FileName)))
            throw new PlaytestException($"There is a profile in {dataFolder} already.");

        // Dated by the real clock, so that the game's next start finds its last visit and its boxes in the past.
        using var rig = new GameRig();
        rig.Host = rig.Host with { Time = TimeProvider.System };
        rig.StartInLobby(prepare: _ => rig.Give(Inv.Hard, gems));
        using var file = new PreferenceFile(dataFolder, rig.Log);
        file.Save(rig.Store.Values);
    }
}
