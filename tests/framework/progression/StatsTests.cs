/*
 * Checks that stored stats survive a session that changes nothing, which works only if BeginPlay
 * loads the record before Save writes it.
 */
namespace Kestrel.Tests;

public sealed class StatsTests
{
    [Fact]
    public void Beginning_loads_the_record_so_that_saving_keeps_it()
    {
        using var rig = new Rig();
        HXPlugin.Stats Begin()
        {
            rig.Restart();
            HXPlugin.Stats begun = rig.Scene.Add(Node("Stats", new HXPlugin.Stats()));
            // A write before BeginPlay is refused and returns 0.
            Assert.Equal(0, begun.Set_INT("TooEarly", 7));
            begun.BeginPlay("Key");
            return begun;
        }

        var time = new DateTime(2030, 2, 3, 4, 5, 6);
        HXPlugin.Stats stats = Begin();
        Assert.Equal((2.5f, 0, time), (stats.Set_FLOAT("Half", 2.5f), stats.Set_INT("", 9), stats.Set_DT("When", time)));
        stats.Save();
        Begin().Save();

        stats = Begin();
        // The float 2.5 reads back as the integer 2.
        Assert.Equal((2, 123, time), (stats.Get_INT("Half"), stats.Get_INT("SomeNumber"), stats.Get_DT("When")));
        Assert.Equal(("", default), (stats.Get_STR("Absent"), stats.Get_DT("Absent")));
    }
}
