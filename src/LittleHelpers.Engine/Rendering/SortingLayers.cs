namespace LittleHelpers.Engine.Rendering;

/// <summary>The sorting layers, back to front. Unknown names sort with "Default".</summary>
public static class SortingLayers
{
    private static readonly string[] Order = { "Background", "Default", "Middle", "Foreground", "Items", "Tools", "UI", "Top" };

    public static IReadOnlyList<string> Names => Order;

    public static int IndexOf(string? name)
    {
        if (name is null) return 1;
        var i = Array.IndexOf(Order, name);
        return i < 0 ? 1 : i;
    }
}
