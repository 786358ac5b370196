namespace LittleHelpers.Game.Levels.Repair;

/// <summary>The names and tags the repair rooms' code compares against; scenes must use them letter for letter.</summary>
[NameContract(Scenes.Level1, Scenes.Level2, Scenes.Level3, Scenes.Level4, Scenes.Workshop)]
public static class RepairNames
{
    public static class Scenes
    {
        public const string Level1 = "Level1", Level2 = "Level2", Level3 = "Level3", Level4 = "Level4", Workshop = "Workshop";
        public const string Selection = "Selection";
    }

    public static class Objects
    {
        // The first task set.
        public const string Bin = "Bin", DustBin = "DustBin", BlackStrip = "Black Strip";
        public const string CleanBrush = "CleanBrush", Wiper = "wiper", DustingCloth = "DustingCloth";
        // Cement and crack.
        public const string CementBack = "CementBack (1)", WaterJug = "waterJug", Trowel = "kandi", LoadedTrowel = "kandi2";
        public const string Kandi = "Kandi", Brush = "Brush", ColoredCrack = "Coloredcrack", MixParticle = "MixParticle";
        public const string PopUp = "PopUp", Crack = "crack", StarBurst = "starBurst";
        // The machine and its pot.
        public const string JocerMachine = "Jocer Machine", JocerJug = "Jocer Jug", JocerLid = "jocer lid", JocerShade = "jocer shade";
        public const string Sticks = "sticks", SticksShade = "sticks shade", Flower = "flower";
        public const string MachineLid = "MachineLid", Jug = "Jug", JugLid = "JugLid";
        public const string MachineLids = "MachineLids", Jugs = "Jugs", JugLids = "JugLids";
        public const string Pair1 = "Pair1", Pair2 = "Pair2", Pair3 = "Pair3";
        // Dishes, bathroom and tyre.
        public const string Floor = "floor", Sponge = "spong", YellowSponge = "yellosponge";
        public const string Plate1 = "Plate1", Plate2 = "Plate2", Plate3 = "Plate3", PlateShadow = "PlateShadow";
        public const string Soap = "soap", SoapX = "soapx", Shower = "shower", ShowerX = "showerx", Cleaner = "cleaner", CleanerX = "cleanerx";
        public const string NewTyre = "NewTyre", Tyre = "Tyre";
    }

    public static class Tags
    {
        public const string BinItem = "BinItem", Bin = "Bin", Dust = "Dust", Water = "water", ClothDust = "ClothDust";
        public const string Toy = "cloude", WallPiece = "gridwall";
        public const string Bowl = "Bowl", WallCrack = "WallCrack", ColorCrack = "colorCrack", Plate = "plate", IceCube = "iceCube";
    }

    /// <summary>A tag the code gives a matched outline at run time; no scene carries it.</summary>
    public const string MatchedTag = "straw";

    /// <summary>Names of tasks whose rooms are not built yet: the later repair rooms bring them.</summary>
    public static readonly IReadOnlyList<string> StillToCome = new[]
    {
        Objects.Bin, Objects.Sponge,
    };
}
