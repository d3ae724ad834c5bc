/*
 * Runs the LoadBundleFile coroutine of ResourceServer on a package in the data folder and checks
 * the log and the root objects of the active scene.
 */
using Tellumo.App.Tests.Stage;
using Tellumo.Engine;
using Tellumo.Testing;

namespace Velmora.Tests;

public sealed class LoadBundleFileTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ResourceServer server;

    public LoadBundleFileTests()
    {
        // Done before a story is packed or loaded, since both tests share this constructor.
        StoryComponents.RegisterAll();
        server = new GameObject("ResourceServer").AddComponent<ResourceServer>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void APackageInTheDataFolderPlacesOneCopyOfItsObjectOfTheSameName()
    {
        TestStory.Pack(Path.Combine(host.dataFolder, TestStory.Name));

        var task = server.StartCoroutine(server.LoadBundleFile(TestStory.Name));
        // Starting the coroutine does not finish it; the load completes in the next step.
        Assert.False(task.isDone);
        host.Step();

        Assert.True(task.isDone);
        Assert.True(host.HasLog($"CreateModel:bundle = ok [{host.dataFolder}/{TestStory.Name}]"));
        Assert.Single(SceneManager.activeScene.GetRootGameObjects(), o => o.name == TestStory.Name);
    }

    /// <summary>
    /// "../Kite" points outside the data folder and must end just like a missing file: a null
    /// bundle in the log and no new root object.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("../Kite")]
    public void AMissingOrUnsafePackageIsLoggedAndPlacesNothing(string fileName)
    {
        var before = SceneManager.activeScene.GetRootGameObjects().Length;
        server.StartCoroutine(server.LoadBundleFile(fileName));
        host.Step();

        Assert.True(host.HasLog($"CreateModel:bundle = null [{host.dataFolder}/{fileName}]"));
        Assert.Equal(before, SceneManager.activeScene.GetRootGameObjects().Length);
    }
}
