/*
 * Exercises the decorating half of the cake kitchen: placing toppings, choosing one item from each
 * of three panels, and ticking a cake off. Drop maps a category letter to its panel and to the
 * matching change method, and the tests then read decoCounter, the tick button and co, the number
 * of finished cakes. Time is run forward after decoDone because its results arrive with a delay.
 */
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Tests.Levels.Cake;

/// <summary>Toppings, the three decoration panels, the tick and the move to the next cake.</summary>
public sealed class KitchenDecorationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every data row starts in a fresh kitchen
    /// and disposes of it afterwards.
    /// </summary>
    private readonly KitchenRoom _k = new();
    public void Dispose() => _k.Dispose();

    private SceneObject Cake => _k["/BigCake1"];
    private SceneObject Tick => _k["/Front/TickButton"];

    /// <summary>
    /// Letters other than 'g' and 'p' fall through to the top panel, and the result tells whether
    /// the cake accepted the item.
    /// </summary>
    private bool Drop(char category, string item = "0")
    {
        var panel = category switch { 'g' => "GarnishPanel", 'p' => "PastePanel", _ => "TopPanel" };
        var obj = _k["/Decoration/" + panel + "/" + item];
        return category switch
        {
            'g' => _k.M.changeGarlish(obj, Cake),
            'p' => _k.M.changePaste(obj, Cake),
            _ => _k.M.changeTop(obj, Cake),
        };
    }

    [Theory]
    [InlineData("ggp", false)]
    [InlineData("gpt", true)]
    [InlineData("tttp", false)]
    [InlineData("ptg", true)]
    [InlineData("gptgpt", true)]
    public void The_tick_shows_after_one_item_of_each_category(string drops, bool tick)
    {
        Cake.SetActive(true);
        foreach (var c in drops) Assert.True(Drop(c));
        Assert.Equal(tick, Tick.ActiveSelf);
        // Repeats are accepted but not counted again: "tttp" makes four successful drops, yet the
        // counter is 2 and the tick stays hidden.
        Assert.Equal(drops.Distinct().Count(), _k.M.decoCounter);
    }

    [Theory]
    [InlineData("3")]
    [InlineData("x")]
    [InlineData("-1")]
    [InlineData(" 1")]
    [InlineData("")]
    public void An_item_whose_name_is_not_a_picture_there_is_skipped(string name)
    {
        // The item's name serves as a picture index, so text, a negative number, a leading space,
        // an empty name and the out-of-range 3 must each be refused without changing the cake or
        // the counter.
        var item = _k.Host.Runtime.CreateObject(name);
        Assert.False(_k.M.changeGarlish(item, Cake));
        Assert.False(_k.M.changePaste(item, Cake));
        Assert.False(_k.M.changeTop(item, Cake));
        Assert.Equal(0, _k.M.decoCounter);
        Assert.False(Cake.Transform.GetChild(2).SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_topping_beyond_the_cakes_pictures_is_skipped()
    {
        var small = _k.Host.Runtime.CreateObject("Cake3");
        // With a single picture on the cake, the first topping succeeds and the second has nothing
        // left to show, so fr stays at 1.
        _k.Host.Runtime.CreateObject("Cloud0", small).SetActive(false);
        Assert.True(_k.M.Cake1Layer13(small));
        Assert.False(_k.M.Cake1Layer13(small));
        Assert.Equal(1, _k.M.fr);

        var bare = _k.Host.Runtime.CreateObject("Cake1");
        Assert.False(_k.M.Cake1Layer1(bare));
        Assert.False(_k.M.Cake1Layer2(bare));
        // A refused topping must not advance the counter, or later steps would come too early.
        Assert.Equal(0, _k.M.CreamCounter);
    }

    [Fact]
    public void The_candy_is_offered_at_the_second_topping_from_zero()
    {
        var zone = _k["/BigCake1/Cake1"];
        Cake.SetActive(true);
        Assert.True(_k.M.Cake1Layer1(zone));
        Assert.False(_k["/Kitchen/Candy"].ActiveSelf);
        Assert.True(_k.M.Cake1Layer2(zone));
        Assert.True(_k["/Kitchen/Candy"].ActiveSelf);
        Assert.True(KitchenRoom.ColliderOn(_k["/Kitchen/Candy"]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_next_cake_waits_for_all_three_categories_again(int cakesDone)
    {
        Cake.SetActive(true);
        _k.M.co = cakesDone;
        foreach (var c in "gpt") Drop(c);
        _k.M.decoDone();
        _k.Run(2.1f);
        Assert.Equal(0, _k.M.decoCounter);

        Assert.True(Drop('g'));
        // One drop after the reset must not be enough; a count carried over from the previous cake
        // would show the tick here.
        Assert.False(Tick.ActiveSelf);
        Assert.Equal(cakesDone + 1, _k.M.co);
    }

    [Fact]
    public void The_third_tick_ends_the_kitchen_with_its_panel()
    {
        // Starts with two cakes finished, so this tick is the third and opens the closing panel
        // instead of waiting for another cake.
        _k.M.co = 2;
        Tick.SetActive(true);
        _k.M.decoDone();
        _k.Run(0.1f);
        Assert.True(_k["/Front/completePanel"].ActiveSelf);
    }
}
