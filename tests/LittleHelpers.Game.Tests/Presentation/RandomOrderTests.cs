/*
 * Checks the shuffling helpers with seeded GameRandom instances, which keep every run repeatable.
 * Since an order is random, the tests sort the result and compare the set of values, then
 * separately require that different seeds give different orders.
 */
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Tests.Presentation;

public class RandomOrderTests
{
    /// <summary>
    /// A maxN of 0 means the whole array; with 3 of 5, the first three hold 0 to 2 in some order
    /// and the last two stay untouched.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 5)]
    [InlineData(5, 3, 3)]
    [InlineData(1, 0, 1)]
    public void GenerateRandArray_fills_a_permutation_of_the_first_n(int length, int maxN, int n)
    {
        for (int seed = 0; seed < 20; seed++)
        {
            // -7 can't occur in a permutation, so it marks elements that were not written.
            var ary = Enumerable.Repeat(-7, length).ToArray();
            ary.GenerateRandArray(maxN, new GameRandom(seed));
            Assert.Equal(Enumerable.Range(0, n), ary.Take(n).Order());
            Assert.All(ary.Skip(n), v => Assert.Equal(-7, v));
        }
    }

    [Fact]
    public void GenerateRandArray_of_an_empty_array_changes_nothing()
    {
        var ary = Array.Empty<int>();
        Assert.Same(ary, ary.GenerateRandArray(0, new GameRandom(1)));
        // Here 0 means no elements, unlike in GenerateRandArray, where it stands for the full
        // length.
        Assert.Equal(new[] { 9, 9 }, CommonManager.GenerateRandArray1(new[] { 9, 9 }, 0, new GameRandom(1)));
    }

    [Fact]
    public void Orders_vary_with_the_seed_and_ShuffleArray_keeps_the_values()
    {
        var seen = new HashSet<string>();
        for (int seed = 0; seed < 30; seed++)
            seen.Add(string.Join(",", new int[4].GenerateRandArray(0, new GameRandom(seed))));
        // Four elements have 24 orders, so 30 seeds giving more than 5 is a loose bound that still
        // catches a fixed order.
        Assert.True(seen.Count > 5, "a random order should not come out the same every time");

        var values = new[] { 10, 20, 20, 30, 40 };
        // The clone keeps the values array in its sorted state as the expected result; the
        // repeated 20 must appear twice again.
        var shuffled = ((int[])values.Clone()).ShuffleArray(new GameRandom(3));
        Assert.Equal(values, shuffled.Order());
    }
}
