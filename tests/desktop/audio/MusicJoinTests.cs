using Kestrel.Desktop;

namespace Kestrel.Tests;

/// <summary>A class of its own, so that it runs beside the other recipes: performing a piece twice over takes seconds.</summary>
public class MusicJoinTests
{
    /// <summary>
    /// Played twice over, a piece must give its loop twice: the join, and whatever rings across it, are then like the
    /// middle of a longer performance.
    /// </summary>
    [Theory]
    [MemberData(nameof(RecipeTests.Clips), "M_", MemberType = typeof(RecipeTests))]
    public void A_loop_joins_as_if_the_music_played_on(string name)
    {
        Score score = Score.Load(ContentFiles.Shipped, name);
        double length = score.Recipe.Length;
        IEnumerable<Strike> again = score.Strikes.Select(strike => strike with { At = strike.At + length });
        var twice = new Score(name, score.Recipe with { Length = 2 * length }, [.. score.Strikes, .. again]);

        Vector2[] loop = Synthesiser.Render(score), playedOn = Synthesiser.Render(twice);

        Assert.Equal(2 * loop.Length, playedOn.Length);
        foreach (Vector2[] round in playedOn.Chunk(loop.Length))
            Assert.InRange(round.Zip(loop, Vector2.Distance).Max(), 0, 1e-5f);
    }
}
