/*
 * Checks that resource loaders are kept per extension within a type, so registering one again
 * leaves its siblings alone. The resource root is static, so the constructor points it at a
 * temporary folder and Dispose puts it back.
 */
namespace Tellumo.Engine.Tests.Resources;

public sealed class ResourceLoaderTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root from before the
    /// switch.
    /// </summary>
    private readonly string builtIn = Engine.Resources.root;

    public ResourceLoaderTests() => Engine.Resources.root = folder.Path;

    public void Dispose()
    {
        Engine.Resources.root = builtIn;
        folder.Dispose();
    }

    [Fact]
    public void EachExtensionOfAKindKeepsItsOwnLoaderAndALaterRegistrationReplacesOnlyThatOne()
    {
        File.WriteAllText(folder.File("Bubble.one"), "");
        File.WriteAllText(folder.File("Tear.two"), "");
        Engine.Resources.RegisterLoader<Note>([".one"], _ => new Note("first"));
        Engine.Resources.RegisterLoader<Note>([".two"], _ => new Note("second"));
        Assert.Equal(("first", "second"), (Engine.Resources.Load<Note>("Bubble")?.Text, Engine.Resources.Load<Note>("Tear")?.Text));

        // Bubble has been loaded once already, so an earlier result must not hide the new loader.
        Engine.Resources.RegisterLoader<Note>([".one"], _ => new Note("again"));
        Assert.Equal(("again", "second"), (Engine.Resources.Load<Note>("Bubble")?.Text, Engine.Resources.Load<Note>("Tear")?.Text));
        // No file has this name, so neither loader applies.
        Assert.Null(Engine.Resources.Load<Note>("Smoke"));
    }

    private sealed record Note(string Text);
}
