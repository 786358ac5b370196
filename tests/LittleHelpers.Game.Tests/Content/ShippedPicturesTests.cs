using System.Runtime.CompilerServices;
using LittleHelpers.Engine.Content;

namespace LittleHelpers.Game.Tests.Content;

/// <summary>
/// Scenes are laid out from each picture's header and the drawing is parsed only when first shown, so a
/// broken drawing or a header that disagrees with it would only surface in the window: check them all here.
/// </summary>
public sealed class ShippedPicturesTests
{
    [Fact]
    public void Every_shipped_picture_parses_and_draws_at_the_size_its_header_gives()
    {
        var location = ContentLocation.Find(RepositoryContent());
        var assets = new ContentAssets(location) { KeptRastersPerPicture = 0 };
        var problems = new List<string>();
        foreach (var name in assets.SpriteNames.Order(StringComparer.Ordinal))
        {
            try
            {
                var sprite = assets.FindSprite(name)!;
                var raster = sprite.Image!.Rasterize(0.25f);
                int w = (int)MathF.Ceiling(sprite.Width * 0.25f), h = (int)MathF.Ceiling(sprite.Height * 0.25f);
                if ((raster.Width, raster.Height) != (w, h)) problems.Add($"{name}: drawn {raster.Width}x{raster.Height}, header says {w}x{h} at 1/4");
                if (sprite.Image is SvgSpriteImage { DrawingSize: var (dw, dh) } && (dw, dh) != (sprite.Width, sprite.Height))
                    problems.Add($"{name}: the header says {sprite.Width}x{sprite.Height}, the drawing is {dw}x{dh}");
            }
            catch (ContentException ex)
            {
                problems.Add(ex.Message);
            }
        }
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    private static string RepositoryContent([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "..", "..", "content"));
}
