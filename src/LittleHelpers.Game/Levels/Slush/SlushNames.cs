namespace LittleHelpers.Game.Levels.Slush;

/// <summary>The names and tags the slush kitchen's code compares against; its scene must use them letter for letter.</summary>
[NameContract(Scenes.Slush)]
public static class SlushNames
{
    public static class Scenes
    {
        public const string Slush = "Slush", Next = "Level3", Selection = "Selection";
    }

    public static class Objects
    {
        public const string Knife = "Knife", Receptacle = "JocerJug", Jug = "Jocer", Hole = "Hole1";
        public const string WaterJug = "waterJug", Sugar = "Shugar", Milk = "Milk";
        public const string Glass = "Glass", FirstPlace = "Layer4", BlackStrip = "Black Strip";
        public const string IceBox = "IceBox", Freezer = "iceCoolider", IceBoxPlace = "iceBoxshadow", Hammer = "Hammer";
    }

    public static class Tags
    {
        public const string Fruit = "fruit", Slice = "appleSlice", IceCube = "iceCube";
    }
}
