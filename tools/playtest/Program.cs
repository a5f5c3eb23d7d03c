/*
 * Offers each way of playtesting as a verb, and returns the exit code of the one that the
 * arguments choose.
 */
using System.CommandLine;
using Kestrel.Playtest;

var playtest = new RootCommand("Plays Kestrel Holdfast without a person. The last line printed is one JSON object.")
{
    new ShotsVerb(),
    new MonkeyVerb(),
    new BattlesVerb(),
    new SoakVerb(),
    new FramesVerb(),
    new ProfileVerb(),
    new FreebiesVerb(),
    new ListenVerb(),
    new EchoVerb(),
};
return playtest.Parse(args).Invoke();
