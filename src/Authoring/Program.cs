/*
 * Passes the arguments and console writers to AuthoringCommands and returns its exit code.
 */
using Tellumo.Authoring.Commands;

return await AuthoringCommands.RunAsync(args, Console.Out, Console.Error);
