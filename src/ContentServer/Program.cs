using Tellumo.ContentServer.Authoring;
using Tellumo.ContentServer.Commands;

// `pack` and `check` judge stories against the application's own story components.
Velmora.StoryComponents.RegisterAll();
ICommand[] commands =
[
    new ServeCommand(),
    new PublishCommand(),
    new PackStoriesCommand(),
    new CheckStoriesCommand(),
    new SplashVideoCommand(),
    new StoryArtCommand(),
    new StoriesCommand(),
];
return await CommandDispatcher.RunAsync(commands, args, Console.Out, Console.Error);
