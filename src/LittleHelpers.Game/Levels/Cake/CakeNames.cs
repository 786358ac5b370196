namespace LittleHelpers.Game.Levels.Cake;

/// <summary>The names and tags the kitchen's code compares against; scenes must use them letter for letter.</summary>
[NameContract(Scenes.Kitchen, Scenes.TwoCakes)]
public static class CakeNames
{
    public static class Scenes
    {
        public const string Kitchen = "Kitchen", TwoCakes = "Level4n";
    }

    public static class Objects
    {
        // Recipe one, then two and three.
        public const string Flour = "floor", Jug = "waterJug", Milk = "milk", Corn = "corn", Sugar = "Sugar", Caramel = "caramel";
        public const string Egg1 = "Eggsn1", Whisk1 = "Mixture";
        public const string Flour2 = "floor2", Jug2 = "waterJug2", Sugar2 = "Sugar2", Egg2 = "Eggs", Whisk2 = "Mixture2";
        public const string Flour3 = "floor3", Jug3 = "waterJug3", Sugar3 = "Sugar3", Egg3 = "Egg3", Whisk3 = "Mixture3";
        public const string Mango = "Mango", Apple = "apple", Banana = "Banana", Knife = "knife";
        // The batter, the tins and where they go.
        public const string Batter = "CompleteLayer", Tin1 = "ShapedBowl (1)", Tin2 = "ShapedBowl2", FillingSpot = "shapedPoint";
        public const string Stove = "stove", Oven = "Oven", Glass = "glass", Chocolate = "chocolate", Cream = "cream", Candy = "Candy";
        // Toppings land on these cakes; the decoration panels open from these buttons.
        public const string ToppedCake = "Cake1", CloudCake2 = "Cake2", CloudCake3 = "Cake3", CloudCake5 = "Cake5";
        public const string GarnishButton = "GarnishSelection", PasteButton = "PastingSelection", TopButton = "topSelection";
    }

    public static class Tags
    {
        public const string Bowl = "MakingBowl", ThirdTin = "MakingBowl3", Tin = "ShappedBowl", Fridge = "Fridge";
        public const string MangoSlice = "slice", AppleSlice = "slice1", BananaSlice = "slice2";
        public const string Cloud = "cloude", Bird = "bird", CakeToDecorate = "Bin";
        public const string Garnish = "GarnishItem", Paste = "pasteItem", Top = "TopItem";
    }

    /// <summary>Topping targets of cakes that neither kitchen holds (their rows stay for content that will).</summary>
    public static readonly IReadOnlyList<string> StillToCome = new[] { Objects.CloudCake2, Objects.CloudCake3, Objects.CloudCake5 };
}
