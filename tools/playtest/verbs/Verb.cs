using System.CommandLine;
using System.Text.Json.Nodes;

namespace Kestrel.Playtest;

/// <summary>One job of the tool. Whatever happens, its report is the last line printed, and any error fails the run.</summary>
public abstract class Verb : Command
{
    private int errors;

    protected Verb(string name, string description) : base(name, description) => SetAction(Execute);

    /// <summary>The seed of a verb whose whole run follows from one.</summary>
    protected static Option<int> SeedOption() =>
        new("--seed") { Description = "Decides all that happens.", DefaultValueFactory = _ => 1 };

    /// <summary>How long a verb plays for.</summary>
    protected static Option<int> MinutesOption() =>
        new("--minutes") { Description = "Of game time.", DefaultValueFactory = _ => 10 };

    /// <summary>Does the job and enters its findings in the report, which gains "errors" afterwards.</summary>
    protected abstract void Run(ParseResult given, JsonObject report);

    /// <summary>Does one piece of the job. When that throws, the error is printed and counted, and the job can go on.</summary>
    protected void Attempt(string what, Action piece)
    {
        try
        {
            piece();
        }
        catch (Exception error)
        {
            errors++;
            bool explainsItself = error is PlaytestException or StartException or ContentException;
            Console.Error.WriteLine($"{what}: {(explainsItself ? error.Message : error)}");
        }
    }

    private int Execute(ParseResult given)
    {
        var report = new JsonObject();
        Attempt(Name, () => Run(given, report));
        report["errors"] = errors;
        Console.WriteLine(report.ToJsonString());
        return errors == 0 ? 0 : 1;
    }
}
