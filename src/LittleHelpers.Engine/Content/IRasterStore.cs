using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Engine.Content;

/// <summary>Rasters kept between runs, by a key that changes whenever the picture or its scale does.</summary>
public interface IRasterStore
{
    /// <summary>The raster stored under <paramref name="key"/> when it is intact and of that size; else null.</summary>
    RasterImage? Read(string key, int width, int height);

    void Write(string key, RasterImage raster);
}
