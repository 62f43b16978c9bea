/*
 * Checks the in-memory behaviour of KeyValueStore: defaults, overwriting, conversion between int
 * and float, deletion and reads without allocation. The store is made without a path, and values
 * are written and read back through that one instance. Reads pass a default that differs from the
 * expected value wherever a missing key could otherwise look like a correct result.
 */
using Hushfall.Engine.Storage;

namespace Hushfall.Engine.Tests.Storage;

public sealed class KeyValueStoreTests
{
    private readonly KeyValueStore store = new();

    [Fact]
    public void AbsentKeysReadZeroOrTheGivenDefault()
    {
        store.SetInt("present", 1);

        Assert.False(store.HasKey("absent"));
        Assert.Equal(0, store.GetInt("absent"));
        Assert.Equal(0f, store.GetFloat("absent"));
        Assert.Equal(-7, store.GetInt("absent", -7));
        Assert.Equal(2.5f, store.GetFloat("absent", 2.5f));
    }

    [Fact]
    public void AWriteIsVisibleAtOnceAndReplacesTheOldValueAndType()
    {
        store.SetInt("LEVEL", 3);
        Assert.True(store.HasKey("LEVEL"));
        Assert.Equal(3, store.GetInt("LEVEL", -1));

        store.SetFloat("LEVEL", 4.75f);
        Assert.Equal(4.75f, store.GetFloat("LEVEL", -1f));
        // A key holds one value with one type, so the float replaced the int 3, and reading it as
        // an int cuts 4.75 down to 4.
        Assert.Equal(4, store.GetInt("LEVEL", -1));

        store.SetInt("LEVEL", 5);
        Assert.Equal(5f, store.GetFloat("LEVEL", -1f));
    }

    /// <summary>
    /// Fractions are cut towards zero, so -2.7 gives -2 and not -3. Values beyond the int range
    /// stop at its ends, and NaN gives 0 rather than the default.
    /// </summary>
    [Theory]
    [InlineData(2.7f, 2)]
    [InlineData(-2.7f, -2)]
    [InlineData(1e10f, int.MaxValue)]
    [InlineData(-1e10f, int.MinValue)]
    [InlineData(float.PositiveInfinity, int.MaxValue)]
    [InlineData(float.NaN, 0)]
    public void AFloatReadAsAnIntTruncatesAndClamps(float stored, int expected)
    {
        store.SetFloat("key", stored);
        Assert.Equal(expected, store.GetInt("key", 12345));
    }

    /// <summary>
    /// A float has 24 significant bits, so 16,777,217 (2^24 + 1) lies halfway between two floats
    /// and goes to the even one, 16,777,216. int.MaxValue rounds up to 2^31.
    /// </summary>
    [Theory]
    [InlineData(-5, -5f)]
    [InlineData(16_777_217, 16_777_216f)]
    [InlineData(int.MaxValue, 2_147_483_648f)]
    public void AnIntReadAsAFloatIsTheNearestFloat(int stored, float expected)
    {
        store.SetInt("key", stored);
        Assert.Equal(expected, store.GetFloat("key", 12345f));
    }

    [Fact]
    public void DeleteKeyRemovesOneKeyAndDeleteAllEveryKey()
    {
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetInt("c", 3);

        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.Equal(2f, store.GetFloat("b"));

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));
        Assert.Equal(0, store.GetInt("c"));
    }

    [Fact]
    public void ReadingExistingKeysAllocatesNothing()
    {
        store.SetInt("LEVEL", 3);
        store.SetFloat("VOLUME", 0.5f);
        ReadBoth(); // JIT and first-call work are not the steady state

        // Counts this thread's bytes only, so tests running on other threads do not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 1000; frame++)
            ReadBoth();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Reads both keys in their own type, in the other type and with a range. The stored 3 and 0.5
    /// lie inside those ranges, so the path that falls back to a default is not measured.
    /// </summary>
    private void ReadBoth()
    {
        store.GetInt("LEVEL");
        store.GetFloat("VOLUME");
        store.GetInt("VOLUME");
        store.GetFloat("LEVEL");
        store.GetInt("LEVEL", 0, 9, 0);
        store.GetFloat("VOLUME", 0f, 1f, 0f);
    }
}
