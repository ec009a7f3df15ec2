/*
 * Checks that ScratchSettings lays its own writes over another store: keys it has not written are
 * read from below, and its batched writes do not reach that store.
 */
namespace Velmorath.Engine.Tests.Settings;

public sealed class ScratchSettingsTests
{
    [Fact]
    public void It_reads_the_store_under_it_and_its_own_writes_over_it_and_leaves_the_store_as_it_was()
    {
        var under = new MemoryStoredSettings();
        under.SetInt("kept", 3);
        under.SetInt("changed", 4);
        var scratch = new ScratchSettings(under);

        scratch.Batch(() =>
        {
            scratch.SetInt("changed", 9);
            // A written 0 must still count as a present key.
            scratch.SetInt("new", 0);
        });

        Assert.Equal((3, 9, 0), (scratch.GetInt("kept"), scratch.GetInt("changed"), scratch.GetInt("new")));
        Assert.True(scratch.HasKey("new"));
        Assert.Equal(4, under.GetInt("changed"));
        Assert.False(under.HasKey("new"));
    }
}
