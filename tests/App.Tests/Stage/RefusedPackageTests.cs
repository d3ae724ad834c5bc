/*
 * Damages the test story's package on disk, then places the story and checks that the load ends in
 * a logged refusal, with no bundle and the loading panel gone.
 */
using System.IO.Compression;
using System.Text;

namespace Tellumo.App.Tests.Stage;

public sealed class RefusedPackageTests : IDisposable
{
    private readonly StoryStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void APackageWhoseTemplateHoldsHalfASurrogatePairEndsItsLoadRefused()
    {
        stage.Open();
        var file = Path.Combine(stage.host.dataFolder, TestStory.Name);
        using (var zip = ZipFile.Open(file, ZipArchiveMode.Update))
        {
            var entry = zip.GetEntry($"templates/{TestStory.Name}.json")!;
            string template;
            using (var reader = new StreamReader(entry.Open()))
            {
                template = reader.ReadToEnd();
            }

            // The reader is closed by now, since an entry that is still open can't be deleted.
            entry.Delete();
            using var writer = zip.CreateEntry(entry.FullName).Open();
            // The lone high surrogate goes in as a JSON escape, so the bytes stay valid UTF-8.
            // Cutting the template's own opening brace makes the tag its first property.
            writer.Write(Encoding.UTF8.GetBytes("{ \"tag\": \"\\ud83c\"," + template.TrimStart()[1..]));
        }

        stage.Place();

        Assert.True(stage.host.HasLog($"{file} refused: templates/{TestStory.Name}.json: a text or key holds half of a surrogate pair"));
        Assert.True(stage.host.HasLog($"CreateModel:bundle = null [{file}]"));
        Assert.Null(stage.main.loading);
        Assert.False(stage.main.loadPanel!.activeSelf);
    }
}
