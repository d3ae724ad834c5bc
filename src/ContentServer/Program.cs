using Tellumo.ContentServer.Commands;

ICommand[] commands = [new ServeCommand(), new PublishCommand(), new PackStoriesCommand(), new CheckStoriesCommand(), new Tellumo.ContentServer.Authoring.SplashVideoCommand()];
return await CommandDispatcher.RunAsync(commands, args, Console.Out, Console.Error);
