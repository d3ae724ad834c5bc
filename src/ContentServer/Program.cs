using Tellumo.ContentServer.Commands;

ICommand[] commands = [new ServeCommand(), new PublishCommand(), new PackStoriesCommand(), new CheckStoriesCommand()];
return await CommandDispatcher.RunAsync(commands, args, Console.Out, Console.Error);
