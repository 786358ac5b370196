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
    }

    public static class Tags
    {
        public const string PlatePart = "PlatePart", CabinPart = "CabinPart";
    }

    /// <summary>Names of the tasks whose panels the room does not hold yet.</summary>
    public static readonly IReadOnlyList<string> StillToCome = new[]
    {
        Objects.Hammer, Objects.Nail, Objects.WallButton, Objects.TableButton, Objects.BackButton,
        Objects.PuzzlePopUp, Objects.CabinPopUp, Tags.PlatePart, Tags.CabinPart,
    };
}
