/*
 * Join comes first because Console.Out and Console.Error take their handles once.
 */
using Kestrel.Desktop;

ParentConsole.Join();
return Options.Run(args, Application.Run, Console.Out, Console.Error);
