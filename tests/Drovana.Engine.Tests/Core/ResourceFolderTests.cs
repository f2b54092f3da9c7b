/*
 * Checks ResourceFolder against a temporary directory with one good file and several bad entries,
 * then locates the folder shipped with the program. TryLoad takes a name without the .json
 * extension and, when it returns false, gives the reason in its last out parameter.
 */
namespace Drovana.Engine.Tests.Core;

public class ResourceFolderTests
{
    [Fact]
    public void A_resource_is_read_by_name_and_a_missing_oversized_or_odd_one_says_what_was_found()
    {
        var dir = Directory.CreateTempSubdirectory("drovana-resources-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "Good.json"), "{\"a\": 1}");
            // One byte over the limit, to test the boundary itself.
            File.WriteAllBytes(Path.Combine(dir, "Huge.json"), new byte[ResourceFolder.MaxBytes + 1]);
            File.WriteAllBytes(Path.Combine(dir, "Binary.json"), [0xFF, 0xFE, 0x00, 0xC3]);
            Directory.CreateDirectory(Path.Combine(dir, "Folder.json"));
            var folder = new ResourceFolder(dir);

            Assert.True(folder.TryLoad("Good", out var text, out _));
            Assert.Equal("{\"a\": 1}", text);
            // Select is lazy, so the loads happen inside Assert.Equal, while the directory still
            // exists. A load that wrongly succeeded would put its text in the list and fail the
            // comparison.
            var found = new[] { "Absent", "Huge", "Binary", "Folder" }.Select(n => folder.TryLoad(n, out var t, out var problem) ? t : problem);
            Assert.Equal(["missing", $"larger than {ResourceFolder.MaxBytes} bytes", "unreadable", "not a regular file"],
                found.Select(p => p.StartsWith("unreadable") ? "unreadable" : p));
            Assert.False(new ResourceFolder(null).TryLoad("Good", out _, out var none));
            Assert.Equal("no resource folder", none);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_shipped_folder_is_found_from_the_program_s_directory_upwards()
    {
        var dir = ResourceFolder.Shipped.Directory!;
        Assert.True(Directory.Exists(dir));
        Assert.EndsWith(Path.Combine("assets", "resources"), dir);
    }
}
