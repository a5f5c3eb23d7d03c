using Kestrel.Desktop;

return Options.Run(args, Application.Run, Console.Out, Console.Error);
