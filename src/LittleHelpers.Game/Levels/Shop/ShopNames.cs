namespace LittleHelpers.Game.Levels.Shop;

/// <summary>The scene names the shop loads and the drawer's animator switches it sets.</summary>
[NameContract(Scenes.Shopping)]
public static class ShopNames
{
    public static class Scenes
    {
        public const string Shopping = "Shopping", Next = "Level4", Selection = "Selection";
    }

    public static class Objects
    {
        public const string Cart = "Cart", Counter = "payCollider", Drawer = "Draz";
    }

    public const string DrawerOut = "DrazOut", DrawerIn = "DrazIn";
}
