using Tellumo.ContentServer.Commands;

// `pack`, `check` and `publish` judge stories against the application's own story components.
Velmora.StoryComponents.RegisterAll();
return await ContentServerCommands.RunAsync(args, Console.Out, Console.Error);
