using Tellumo.ContentServer.Commands;

ICommand[] commands = [new ServeCommand(), new PublishCommand()];
return await CommandDispatcher.RunAsync(commands, args, Console.Out, Console.Error);
