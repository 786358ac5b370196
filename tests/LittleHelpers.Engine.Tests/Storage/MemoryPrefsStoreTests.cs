/*
 * Checks that MemoryPrefsStore undoes all writes of a transaction whose action throws.
 */
using LittleHelpers.Engine.Storage;

namespace LittleHelpers.Engine.Tests.Storage;

public sealed class MemoryPrefsStoreTests
{
    [Fact]
    public void A_transaction_that_throws_leaves_the_values_as_they_were()
    {
        var store = new MemoryPrefsStore();
        store.SetString("levelFin", "0000");
        // One write replaces a value and the other adds a key, so undoing must both restore and
        // remove. The exception still reaches the caller.
        Assert.Throws<InvalidOperationException>(() => store.InTransaction(() =>
        {
            store.SetString("levelFin", "1000");
            store.SetString("level", "1100");
            throw new InvalidOperationException("stopped halfway");
        }));
        Assert.Equal("0000", store.GetString("levelFin"));
        Assert.False(store.HasKey("level"));
    }
}
