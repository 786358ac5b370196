namespace LittleHelpers.Game.Levels.Dishes;

/// <summary>The names the dish room's code compares against; the scene must use them letter for letter.</summary>
[NameContract(Scenes.Level3)]
public static class DishNames
{
    public static class Scenes
    {
        public const string Level3 = "Level3";
    }

    public static class Objects
    {
        public const string Sponge = "yellosponge", Hammer = "Hammer", Nail = "Nail";
        public const string WallButton = "wall", TableButton = "table", BackButton = "gridButton";
        public const string BgCanvas = "bgCanvas";
        public const string WashingPopUp = "PopUp2", PlacingPopUp = "PopUp3", PuzzlePopUp = "PopUp4", CabinPopUp = "PopUp5";
        /// <summary>The two cabin parts that leave the tray for good once placed.</summary>
        public const string Door = "door", HPart = "H";
        public const string GridFloor = "Gridfloor", GridWall = "GridWall", GridTable = "GridTable";
    }

    public static class Tags
    {
        public const string PlatePart = "PlatePart", CabinPart = "CabinPart";
        public const string Floor = "floor", Wall = "wall", Table = "table";
    }

    /// <summary>Every task of the room is built: no name is still to come.</summary>
    public static readonly IReadOnlyList<string> StillToCome = Array.Empty<string>();
}
