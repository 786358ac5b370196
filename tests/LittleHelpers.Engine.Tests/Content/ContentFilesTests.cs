/*
 * Checks that ContentFiles.Read returns bytes only for plain relative paths below its folder and
 * within a size limit, and null otherwise. Each test reads from a small temporary tree.
 */
using LittleHelpers.Engine.Content;

namespace LittleHelpers.Engine.Tests.Content;

public sealed class ContentFilesTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "lh-files-" + Guid.NewGuid().ToString("N"));

    public ContentFilesTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "content", "ads"));
        File.WriteAllText(Path.Combine(_root, "content", "ads", "feed.xml"), "<data/>");
        // A real file beside the content folder, so the "../" rows are refused for their path and
        // not because nothing is there.
        File.WriteAllText(Path.Combine(_root, "secret.txt"), "outside");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("ads/feed.xml", true)]
    [InlineData("ads/missing.xml", false)]
    [InlineData("../secret.txt", false)]
    [InlineData("ads/../../secret.txt", false)]
    [InlineData("/etc/hostname", false)]
    [InlineData("ads\\feed.xml", false)]
    [InlineData("ads//feed.xml", false)]
    [InlineData("ads/./feed.xml", false)]
    [InlineData("ads/feed.xml\0.png", false)]
    [InlineData("", false)]
    public void Only_plain_relative_paths_inside_the_folder_are_read(string path, bool found)
    {
        var files = new ContentFiles(Path.Combine(_root, "content"));
        Assert.Equal(found, files.Read(path, 1024) is not null);
    }

    [Fact]
    public void A_file_over_the_size_limit_is_not_read()
    {
        var files = new ContentFiles(Path.Combine(_root, "content"));
        // An oversized file gives null, not its first bytes. The text is 7 bytes long, and a limit
        // of exactly 7 still reads it.
        Assert.Null(files.Read("ads/feed.xml", 3));
        Assert.Equal("<data/>"u8.ToArray(), files.Read("ads/feed.xml", 7));
    }
}
